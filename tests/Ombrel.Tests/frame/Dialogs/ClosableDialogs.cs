/*
 * Supplies parameterised tests with their cases: Names gives one row per builder, and Named turns
 * a row's string back into the entry whose Open the test then calls. The helpers read the player,
 * the other persons and the databases when Open is called, and many first give the player what the
 * dialog is about, such as a job, a pet, a lover or an illness. Where a builder does not hand back
 * its dialog, the entry takes the newest one from the queue instead. Opening therefore changes the
 * life and often the queue, so a case should not count on the state another one left.
 */
namespace Ombrel.Tests.Frame.Dialogs;

/// <summary>
/// Every builder of a closable dialog, each with what opens it in a started life and the caption of its
/// way out (null for a dialog without one, which a background click only closes).
/// </summary>
public static class ClosableDialogs
{
    /// <summary>
    /// Open is a delegate, so listing a builder runs nothing; the life has to be started by the
    /// time it is called, not when the list is made.
    /// </summary>
    public sealed record Builder(string Name, Func<DialogData?> Open, string? WayOut)
    {
        /// <summary>
        /// A record would otherwise print all its members, the delegate included; a failing test is
        /// easier to read with the name alone.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Like the next two helpers, this takes the first entry of its database, so an empty list
    /// throws here and not in the builder. The exclamation mark checks nothing at run time.
    /// </summary>
    static University AUniversity() => Database.Instance.GetDatabase<UniversityDatabase>()!.Universities[0];

    static Job AJob() => Database.Instance.GetDatabase<CompanyDatabase>()!.Companys[0].Jobs[0];

    static Military AnArmy() => Database.Instance.GetDatabase<MilitaryDatabase>()!.Militarys[0];

    /// <summary>
    /// Read again on each use and not kept in a field, since the player belongs to the life that is
    /// running at that moment.
    /// </summary>
    static Person Me => UserInfo.Instance.Me!;

    /// <summary>
    /// For a builder that makes a dialog without queueing it: queues it here and hands the same
    /// dialog back.
    /// </summary>
    static DialogData Queued(DialogData dialog)
    {
        Dialog.Instance.AddLast(dialog, AnimType.Scale);
        return dialog;
    }

    /// <summary>
    /// Right only straight after a builder that adds to the end of the queue. An empty queue makes
    /// Last throw.
    /// </summary>
    static DialogData LastQueued() => Dialog.Instance.List.Last().Dialog;

    static DialogData? Employed()
    {
        var job = AJob();
        // The panel takes no arguments and reads the player's career, so the job must be set
        // first.
        Me.Career.SetJob(JobType.Normal, job.InstanceID, "甲公司", 50000);
        return Status.ShowJobPanel();
    }

    static DialogData? Serving()
    {
        var rank = AnArmy().MilitaryRanks[0];
        // Rank, army name and salary come from the same database entry, so the career agrees with
        // the data that the panel may look up.
        Me.Career.SetJob(JobType.Military, rank.InstanceID, AnArmy().Name, rank.Salary);
        return Status.ShowMilitaryPanel();
    }

    static DialogData? Graduating()
    {
        // Puts the user at a university, not yet graduated, with one year of study and none of it
        // counted so far. The name is that of an existing university, so it can be found again.
        var user = UserInfo.Instance;
        (user.isStartUniversity, user.isGraduate, user.years, user.AlreadyUniversityyear, user.UniversityName) = (true, false, 1, 0, AUniversity().Name);
        // Graduate's result is not used, so the dialog is fetched from the end of the queue.
        GameCanvas.Graduate();
        return LastQueued();
    }

    static DialogData? Tuition()
    {
        // Takes whichever living person other than the player comes first, who need not be a
        // child. First throws when the life has nobody else.
        var child = PersonCollection.Instance.Persons.Values.First(p => p != Me && !p.IsDead);
        return Dialog.Instance.ShowPayTuitionForChildren(child, AUniversity(), AUniversity().Majors[0]);
    }

    static DialogData? GivingAPet()
    {
        var pet = new PetData("中华田园犬", 0, 1000, 3, "狗", "豆豆", 14, 90, 0, Gender.Female, 70f);
        // The pet becomes the player's before the transfer is opened, since what is given away has
        // to be owned.
        Me.AddAsset(pet);
        return TransferPanel.ShowTransferConfirmDialog(PersonCollection.Instance.Persons.Values.First(p => p != Me && !p.IsDead), pet);
    }

    /// <summary>A dog of the player's (a dead one for the grave).</summary>
    static PetData APet(bool dead = false)
    {
        // Scrapped is what makes the pet a dead one. Each call adds one more pet with the same
        // values, so two calls leave two in the player's possession.
        var pet = new PetData("中华田园犬", 0, 1000, 3, "狗", "豆豆", 14, 90, 0, Gender.Female, 70f) { Scrapped = dead };
        Me.AddAsset(pet);
        return pet;
    }

    /// <summary>A horse of the player's, of the first breed of the horses.</summary>
    static PetData AHorse()
    {
        // Unlike the dog above, the horse takes its breed, breed id and collection id from the
        // database, so a lookup by those ids finds real entries.
        var horses = Database.Instance.GetDatabase<PetDatabase>()!.FindPetCollection(PetData.HorseTypeInstanceId)!;
        var horse = new PetData(horses.Pets[0].Name, horses.Pets[0].InstanceId, 50000, 12, horses.Name, "赤兔", 26, 90, horses.InstanceId, Gender.Male, 120f);
        Me.AddAsset(horse);
        return horse;
    }

    static DialogData AnimalInTheShop()
    {
        var dogs = Database.Instance.GetDatabase<PetDatabase>()!.Database[0];
        var offer = PetStoreDetailPanel.Offers(dogs)[0];
        // The breed shown and the animal made for it come from the same offer, so the two match.
        return PetStoreDetailPanel.ShowPetDetailDialog(offer.Breed, PetStoreDetailPanel.Candidate(dogs, offer));
    }

    static DialogData APurchase()
    {
        var car = CarKind.Instance.Makers[0].Cars[0];
        // Passes the car's own price, without a discount or surcharge.
        return CarKind.Instance.ShowPurchase(car, car.Price);
    }

    static Person AStranger() => Person.Make(Gender.Female, 30, null, null)!;

    static DialogData? TheWeddingsCost()
    {
        var lover = AStranger();
        // The relationship is set from both sides: through SetLover for the player, and by a plain
        // assignment for the stranger.
        Me.SetLover(lover);
        lover.Lover = Me;
        // Takes the first honeymoon on the list, so that list must not be empty.
        return RelationshipPanel.Actionhoneymoom(RelationshipPanel.Honeymoons()[0], 0);
    }

    static DialogData? APlan()
    {
        // Adds the illness only when it is missing, so opening the dialog twice does not give the
        // player two colds.
        if (!Me.HasSick("感冒")) Me.Sicks.Add(new SickData("感冒", 3));
        // Raises the balance to the fee when it is lower and leaves a larger one alone, so that a
        // lack of money does not decide which dialog appears.
        Me.BankAccount.Money = Math.Max(Me.BankAccount.Money, Consultation.Fee);
        return Consultation.Medical.Consult("李医生", Consultation.Fee, null);
    }

    static DialogData? TheCentre()
    {
        // The centre needs something to treat. As with the illness, an addiction the player
        // already has is not added again.
        if (!Me.HasAddiction("酒瘾")) Me.Addictions.Add("酒瘾");
        return RehabPanel.ShowRehabCenter();
    }

    /// <summary>
    /// Built once, on first use of the class, and made of delegates, so no dialog is opened by
    /// reading it. Names must be unique, because Named looks for exactly one match. A builder that
    /// needs a pet or a horse gets it inside its delegate, so the animal joins the player's
    /// possessions when that entry is opened. Entries that end in LastQueued call the builder first
    /// and then pick up what it queued. A new builder needs a row here with the caption of its way
    /// out, or null.
    /// </summary>
    public static IReadOnlyList<Builder> All { get; } = new Builder[]
    {
        new("the confirmation", () => Dialog.Instance.ShowConfirmDialog("确认", "确定吗？", null, null), "我再想想"),
        new("the settings' new life", () => GameCanvas.Instance.SettingPanel!.StartNewLife(), "我再想想"),
        new("the driving test's offer", () => DrivingLicensePanel.ShowDrivingLicenseDialog(false), "以后再说"),
        new("the driving test's question", DrivingLicensePanel.ShowQuestion, null),
        new("the new first name", PoliceStationPanel.ChangeFirstName, "让我想想"),
        new("the new last name", PoliceStationPanel.ChangeLastName, "让我想想"),
        new("the choice of a major", () => EducationPanel.ShowDialog(AUniversity()), null),
        new("the graduation", Graduating, "休息一段时间"),
        new("the work dialog", Employed, null),
        new("the resignation", () => Status.ResignJob("甲公司", "职员"), "我再想想"),
        new("the job offer", () => JobPanel.ShowDialog(AJob(), "甲公司", 50000), null),
        new("the enlistment", () => Enlistment.ShowDialog(AnArmy(), false), "算了吧"),
        new("the army dialog", Serving, "继续服役"),
        new("the discharge", () => Status.ResignMilitary("陆军", "列兵"), "我再想想"),
        new("the prison dialog", Prison.PrisonAction, "老实坐牢"),
        new("the appeal", () => { Prison.AppealSentence(DialogData.Closable()); return LastQueued(); }, "我再想想"),
        new("the assistance office", () => { SocialSecurityInstitutionPanel.ShowSocialAssistanceDialog(); return LastQueued(); }, "我再想想"),
        new("the assistance offer", () => Dialog.Instance.ShowGoToReceiveSocialAssistance(), "算了"),
        new("the school dialog", () => Queued(Status.SchoolDialog()!), "我再想想"),
        new("the film offer", () => Dialog.Instance.ShowGoToSeeMovie(), "算了"),
        new("the child's tuition", Tuition, "拒绝支付学费"),
        new("the end of a life", () => EndOmbrel.Instance.EndLife(), "我再想想"),
        new("the ways into a new life", () => EndOmbrel.Instance.ContinueOrNewLife(), "我再想想"),
        new("the orientation", PlayerInfo.ShowSexualityDialog, null),
        new("the holiday plan", () => VacationPanel.ShowVacationDialog(Database.Instance.GetDatabase<VacationDatabase>()!.Vacations[0])?.Dialog, "我再想想"),
        new("the road-trip plan", () => VacationPanel.ShowSelfDrivingTourDialog(Database.Instance.GetDatabase<VacationDatabase>()!.SelfDrivingTour)?.Dialog, "我再想想"),
        new("the sea-fishing plan", () => VacationPanel.ShowSeaFishingDialog(Database.Instance.GetDatabase<VacationDatabase>()!.SeaFishing)?.Dialog, "我再想想"),
        new("a purchase", APurchase, "我再想想"),
        new("giving a possession", GivingAPet, "我再想想"),
        new("a relative's actions", () => RelationshipPanel.ShowDialog(PersonCollection.Instance.Persons.Values.First(p => p != Me && !p.IsDead)), null),
        new("the sterilisation", PlayerInfo.ShowLigationPanel, "我再想想"),
        new("the scratch card's offer", LotteryPanel.ShowScratchCardDialog, "我再想想"),
        new("the lottery's offer", LotteryPanel.ShowLotteryDialog, null),
        new("the donation offer", CharitableActivitiesPanel.ShowDonationDialog, "我再想想"),
        new("the charity film's offer", CharitableActivitiesPanel.WatchingCharityMovies, "我再想想"),
        new("a date", () => LovePanel.ShowDateDialog(AStranger(), "", "", PayCourtTo.Positive), "不，不适合我"),
        new("a hook-up", () => LovePanel.ShowHookUpDialog(AStranger(), "", ""), "不不不，我不是那种人"),
        new("the wedding plan", RelationshipPanel.PlanWeeding, null),
        new("the wedding's cost", TheWeddingsCost, "我再想想"),
        new("looking back on the wedding", () => RelationshipPanel.Renewwedding(AStranger()), null),
        new("the divorce", () => RelationshipPanel.Divorce(AStranger()), "还是算了"),
        new("the adoption's terms", RelationshipPanel.ShowAdoptDialog, "我再想想"),
        new("the gym's offer", MindAndBodyPanel.ExerciseBody, "我再想想"),
        new("the library's offer", MindAndBodyPanel.GoToLibrary, "我再想想"),
        new("the yoga studio's offer", MindAndBodyPanel.Meditation, "我再想想"),
        new("the cinema's offer", MindAndBodyPanel.GoToMovie, "我再想想"),
        new("the bar's choice", ClubPanel.ClubDialog, null),
        new("a pet's dialog", () => PetPanel.ShowPetDialog(APet()), null),
        new("a pet's new name", () => PetPanel.ChangePetName(APet()), "让我想想"),
        new("a pet's sale", () => PetPanel.SellPet(APet()), "让我想想"),
        new("the pets' feeding", () => { APet(); return PetPanel.ShowFeedingAllPetDialog(); }, "让我想想"),
        new("an animal in the pet shop", AnimalInTheShop, "我再想想"),
        new("a pet's grave", () => PassedPetPanel.ShowPetDialog(APet(dead: true)), null),
        new("a grooming service's choice", () => PetService.Grooming.Choose(APet()), "我再想想"),
        new("a horse training's choice", () => PetService.HorseTraining.Choose(AHorse()), "我再想想"),
        new("the pageant's fee", () => { APet(); return PetCompetitionPanel.JoinCompetition(0); }, "我再想想"),
        new("the pageant's entrant", () => PetCompetitionPanel.ShowBeautyPageantDialog(new List<PetData> { APet() }), "还是回家吧"),
        new("the pageant's result", () => PetCompetitionPanel.CompetitionResult(CompetitionType.BeautyPageant, APet()), null),
        new("a horse competition's fee", () => { AHorse(); return EquestrianCompetitionPanel.JoinCompetition(0); }, "我再想想"),
        new("a horse competition's horse", () => EquestrianCompetitionPanel.ShowEquestrianCompetitionDialog(EquestrianCompetitionType.MunicipalEquestrian, new List<PetData> { AHorse() }), "还是回家吧"),
        new("a horse competition's result", () => EquestrianCompetitionPanel.CompetitionResult(EquestrianCompetitionType.MunicipalEquestrian, AHorse()), null),
        new("the doctor's offer", DoctorsPanel.ShowDoctorDialog, "我再想想"),
        new("the doctor's plan", APlan, "我再想想"),
        new("the psychologist's offer", RehabPanel.ShowPsychologistDialog, "我再想想"),
        new("the rehabilitation centre", TheCentre, "我再想想"),
        new("hypnosis", RehabPanel.ShowHypnosis, "我再想想"),
        new("the mutual-aid dinner", RehabPanel.ShowAlcoholics, "我再想想"),
        new("a therapy", () => TrationalDoctorPanel.SwitchAlternativeType(1), "我再想想"),
        new("the choice of clinic", () => Plastic.Surgery(PlasticType.Botiox), "我再想想"),
        new("an operation's price", () => Plastic.ConfirmForPlastic(PlasticType.Botiox, OutpatientType.General), "我再想想"),
    };

    /// <summary>The builders by name, one row each.</summary>
    public static TheoryData<string> Names
    {
        get
        {
            // Made anew on each read. The rows hold strings and not the builders, because xUnit
            // can serialise a string and so list each row as a test of its own, which it cannot do
            // with a delegate.
            var rows = new TheoryData<string>();
            foreach (var builder in All) rows.Add(builder.Name);
            return rows;
        }
    }

    /// <summary>
    /// Throws both for an unknown name and for one that two entries share, so a doubled name shows
    /// up as a failure.
    /// </summary>
    public static Builder Named(string name) => All.Single(b => b.Name == name);
}
