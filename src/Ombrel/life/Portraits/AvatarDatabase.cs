/*
 * Keeps the portrait table and converts between a portrait's classification, its packed id and its
 * picture path. Saved portraits carry only the id and classification, so GetSprite goes from id to
 * table entry to path to texture. LoadAll fills the list from the picture folders, and
 * CheckContent tests the finished list for sound ids, existing pictures and enough variety. The id
 * layout is shared by GetInstanceID, PicturePath, ResetInstanceID and CheckContent, so they must
 * change together.
 */
using System.Globalization;
using System.Runtime.Serialization;
using Microsoft.Xna.Framework.Graphics;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>
/// Every portrait by gender, race and age stage, for all languages. A portrait's id packs its race
/// (bit 14 up), stage (bits 11-13), gender (bit 10) and picture number (bits 0-9). Babies and the dead
/// share their pictures across the races.
/// </summary>
[ContentTable(ContentTableKind.LanguageFree, Required = true)]
public sealed class AvatarDatabase : ICheckedContent
{
    public const string PictureFolder = "UI/Icon/People";

    /// <summary>Pictures each gender, race and stage needs at least, so that portraits vary.</summary>
    public const int PicturesPerGroup = 4;

    /// <summary>The same for the stages shared across races.</summary>
    public const int SharedPicturesPerGroup = 2;

    public List<Avatar> Avatars = new();

    /// <summary>
    /// Content that names the list as null overwrites the initializer, so the empty list is put
    /// back for the queries that enumerate it.
    /// </summary>
    [OnDeserialized]
    void OnLoaded(StreamingContext context) => Avatars ??= new List<Avatar>();

    /// <summary>
    /// Black (2), Elderly (3), a gender of value 0 and picture 5 give 32768 + 6144 + 0 + 5 = 38917.
    /// The mask keeps numbers within 0 to 1023, so 1027 packs as 3.
    /// </summary>
    public static int GetInstanceID(Race race, AgeStage ageStage, Gender gender, int pictureNumber) =>
        ((int)race << 14) | ((int)ageStage << 11) | ((int)gender << 10) | (pictureNumber & 1023);

    public static bool IsSharedAcrossRaces(AgeStage ageStage) => ageStage is AgeStage.Infant or AgeStage.Dead;

    /// <summary>The asset path of a portrait's picture.</summary>
    public static string PicturePath(Avatar avatar)
    {
        // The picture number comes from the id's low ten bits, but the folders come from the
        // fields.
        var number = (avatar.InstanceID & 1023).ToString(CultureInfo.InvariantCulture);
        return IsSharedAcrossRaces(avatar.AgeStage)
            ? PictureFolder + "/" + avatar.Gender + "/" + avatar.AgeStage + "/" + number
            : PictureFolder + "/" + avatar.Gender + "/" + avatar.AgeStage + "/" + avatar.Race + "/" + number;
    }

    public List<Avatar> GetAll(Gender gender, Race race, AgeStage ageStage) =>
        Avatars.Where(a => a.Gender == gender && a.Race == race && a.AgeStage == ageStage).ToList();

    /// <summary>A copy of a uniformly drawn portrait of the three values; none when there is none.</summary>
    public Avatar? GetRandom(Gender gender, Race race, AgeStage ageStage)
    {
        var all = GetAll(gender, race, ageStage);
        if (all.Count == 0) return null;
        var chosen = all[Utility.Random.GetRandom(all.Count)];
        // The caller gets its own object, so changing it leaves the table alone; the null sprite
        // is looked up by id on first use.
        return new Avatar(null, chosen.InstanceID, chosen.Gender, chosen.Race, chosen.AgeStage);
    }

    public Texture2D? GetSprite(int InstanceID)
    {
        // The first entry with the id wins, and an unknown id gives null.
        var entry = Avatars.FirstOrDefault(a => a.InstanceID == InstanceID);
        return entry == null ? null : Assets.LoadTexture(PicturePath(entry));
    }

    /// <summary>Authoring: rebuilds the list from the pictures under <see cref="PictureFolder"/>.</summary>
    public void LoadAll()
    {
        // Without clearing, a second run would add each portrait again under the same id.
        Avatars.Clear();
        foreach (var gender in Enum.GetValues<Gender>())
            foreach (var stage in Enum.GetValues<AgeStage>())
                foreach (var race in Enum.GetValues<Race>())
                {
                    var count = AddPictures(PictureFolder + "/" + gender + "/" + stage + "/" + race, gender, stage, race);
                    Logger.Info(gender.ToString() + stage + race + count);
                }
        // Shared stages have no race folder, so each picture is entered once per race: three ids,
        // 16384 apart, that lead to one file.
        foreach (var gender in Enum.GetValues<Gender>())
            foreach (var stage in new[] { AgeStage.Infant, AgeStage.Dead })
                foreach (var path in Assets.List(PictureFolder + "/" + gender + "/" + stage, ".png"))
                    foreach (var race in Enum.GetValues<Race>())
                        AddPicture(path, gender, stage, race);
    }

    int AddPictures(string folder, Gender gender, AgeStage stage, Race race)
    {
        var count = 0;
        foreach (var path in Assets.List(folder, ".png"))
            if (AddPicture(path, gender, stage, race)) count++;
        return count;
    }

    bool AddPicture(string path, Gender gender, AgeStage stage, Race race)
    {
        // Only plain digits after the last slash count as a picture number: "7" is taken, "-7" and
        // "7a" are skipped.
        if (!int.TryParse(path.Substring(path.LastIndexOf('/') + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            return false;
        Avatars.Add(new Avatar(null, GetInstanceID(race, stage, gender, number), gender, race, stage));
        return true;
    }

    /// <summary>Authoring: recomputes every id from its classification and picture number.</summary>
    public void ResetInstanceID()
    {
        // The low ten bits are kept, so a portrait whose classification was edited keeps its
        // picture number.
        foreach (var avatar in Avatars)
            avatar.InstanceID = GetInstanceID(avatar.Race, avatar.AgeStage, avatar.Gender, avatar.InstanceID & 1023);
    }

    public void CheckContent(ContentReport report)
    {
        if (!ContentRules.RequireList(report, nameof(Avatars), Avatars)) return;
        var ids = new HashSet<int>();
        foreach (var (record, avatar, _) in ContentRules.Records(report, nameof(Avatars), Avatars))
        {
            // Undefined values would make the id and path checks meaningless, so the record is
            // reported once and skipped.
            if (!Enum.IsDefined(avatar.Gender) || !Enum.IsDefined(avatar.Race) || !Enum.IsDefined(avatar.AgeStage))
            {
                report.Error(record, "not a gender, race and age stage");
                continue;
            }
            // The record's own picture number is fed back in, so only the bits above it can
            // differ.
            if (avatar.InstanceID != GetInstanceID(avatar.Race, avatar.AgeStage, avatar.Gender, avatar.InstanceID & 1023))
                report.Error(record + ".InstanceID", avatar.InstanceID + " does not pack its race, stage and gender");
            if (!ids.Add(avatar.InstanceID)) report.Error(record + ".InstanceID", avatar.InstanceID + " is used twice");
            ContentRules.RequirePicture(report, record, PicturePath(avatar));
        }
        foreach (var gender in Enum.GetValues<Gender>())
            foreach (var race in Enum.GetValues<Race>())
                foreach (var stage in Enum.GetValues<AgeStage>())
                {
                    // Three Teenager portraits in a group are reported because four are needed,
                    // while two Infant ones are enough.
                    var needed = IsSharedAcrossRaces(stage) ? SharedPicturesPerGroup : PicturesPerGroup;
                    var count = Avatars.Count(a => a != null && a.Gender == gender && a.Race == race && a.AgeStage == stage);
                    if (count < needed)
                        report.Error(nameof(Avatars), gender + " " + race + " " + stage + ": " + count + " portraits, at least " + needed + " are needed");
                }
    }
}
