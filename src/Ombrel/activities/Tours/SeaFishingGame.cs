using System.Collections;
using Ombrel.Engine;

namespace Ombrel;

/// <summary>Where the tension needle stands against the hooked fish's good zone.</summary>
public enum TensionZone
{
    /// <summary>Too slack: the fish swims off.</summary>
    Low,

    /// <summary>The fish is reeled in.</summary>
    Good,

    /// <summary>Too tight: reeled in, but time here strains the line until it breaks.</summary>
    Red,
}

/// <summary>
/// The fishing game's rules, played frame by frame at the game's 30 frames a second: one fish of the spot
/// is hooked, the line's tension (the needle, 0 to 180 degrees) sinks by itself every frame and each pull
/// raises it. In or above the fish's good zone the fish comes closer, below it the fish swims off; time
/// spent above the zone strains the line. An attempt ends with a catch (the fish at the boat), an escape
/// (the fish out of reach) or a broken line. The rules hold no widget: the game's screen
/// (<see cref="Screen"/>) draws them; without a window the game plays on undrawn.
/// </summary>
public sealed partial class SeaFishingGame : Singleton<SeaFishingGame>
{
    /// <summary>The game's screen, over everything else; the fishing folder's plug fills it.</summary>
    public static readonly ScreenSlot Screen = new("SeaFishing/Game", () => { });

    /// <summary>The key of the routine that steps an attempt every frame.</summary>
    public const string RoutineKey = "SeaFishingGame";

    /// <summary>The needle's travel in degrees, and how close to its end it breaks the line at once.</summary>
    public const float MaxTension = 180f, BreakingTension = 179.9f;

    /// <summary>The seconds above the good zone, summed over an attempt, that the line bears.</summary>
    public const float RedAreaSeconds = 1.5f;

    /// <summary>The distance past which the fish is out of reach; at 0 or less it is at the boat.</summary>
    public const int EscapeDistance = 400;

    /// <summary>Where the hooked fish starts: a whole distance from the first up to, not including, the second.</summary>
    public const int StartDistanceFrom = 200, StartDistanceTo = 300;

    float m_StatusValue;
    Fish? m_AimFish;
    int m_Distance;
    float m_TotalTimeInRedArea;
    float m_FishY;
    RoutineHandle? m_Frames;

    SeaFishingGame() { }

    /// <summary>The tension v in gauge degrees, 0 to 180.</summary>
    public float StatusValue => m_StatusValue;

    /// <summary>The hooked fish; null when no attempt runs.</summary>
    public Fish? AimFish => m_AimFish;

    /// <summary>The fish's distance, the whole part of <see cref="FishY"/>.</summary>
    public int Distance => m_Distance;

    /// <summary>The fish marker's place along its axis: its exact distance.</summary>
    public float FishY => m_FishY;

    /// <summary>Seconds above the good zone in this attempt, summed over every visit.</summary>
    public float TotalTimeInRedArea => m_TotalTimeInRedArea;

    /// <summary>True from the start of an attempt until its end closes the game.</summary>
    public bool IsShown { get; private set; }

    /// <summary>The spot of the current or last attempt.</summary>
    public SeaFishingSpot? Spot { get; private set; }

    /// <summary>Counts the attempts begun, so that a screen can tell a new attempt from the last.</summary>
    public int Attempts { get; private set; }

    /// <summary>The good zone's width and a pull's force: the hooked fish's difficulty (0 without one).</summary>
    public float D => m_AimFish?.Difficult ?? 0;

    /// <summary>The highest tension of the low zone: 90 − D/2.</summary>
    public float GoodFrom => 90f - D * 0.5f;

    /// <summary>The highest tension of the good zone: 90 + D/2.</summary>
    public float GoodTo => 90f + D * 0.5f;

    public TensionZone Zone => m_StatusValue <= GoodFrom ? TensionZone.Low : m_StatusValue <= GoodTo ? TensionZone.Good : TensionZone.Red;

    static FishDatabase? Fishes => Database.Instance.GetDatabase<FishDatabase>();

    /// <summary>
    /// The spot's fish that can bite, each found in the catalogue by its id, from the rarest up (equal chances
    /// keep the spot's order). An id the catalogue lacks is left out with a log line.
    /// </summary>
    public static List<Fish> Candidates(SeaFishingSpot spot)
    {
        var catalogue = Fishes;
        var found = new List<Fish>();
        foreach (var para in spot.Fish)
        {
            if (para == null) continue;
            if (catalogue?.FindFish(para.Id) is { } fish) found.Add(fish);
            else Logger.Error("The fishing spot \"" + spot.Name + "\" names fish " + para.Id + ", which the fish table lacks; it does not bite");
        }
        // OrderBy is stable.
        return found.OrderBy(f => f.Probability).ToList();
    }

    /// <summary>
    /// The fish that bites: each candidate from the rarest up gets one draw of 0 to 99, and the first whose
    /// chance beats its draw is hooked; when none does, the commonest. Null when none can bite.
    /// </summary>
    public static Fish? PickFish(IReadOnlyList<Fish> candidates)
    {
        if (candidates.Count == 0) return null;
        foreach (var fish in candidates)
            if (Utility.Random.GetRandom(100) < fish.Probability) return fish;
        return candidates[^1];
    }

    /// <summary>
    /// Begins an attempt at the spot: the fish placed at its start distance, one of the spot's fish hooked,
    /// the needle at 90 − D, the red time at 0, the screen shown and the frames stepped from the next one on.
    /// False, with nothing begun, at a spot where no fish of the catalogue bites.
    /// </summary>
    public bool StartGame(SeaFishingSpot spot)
    {
        var candidates = Candidates(spot);
        if (candidates.Count == 0) return false;
        StopFrames();
        IsShown = true;
        Spot = spot;
        Attempts++;
        m_FishY = Utility.Random.GetRandom(StartDistanceFrom, StartDistanceTo);
        m_Distance = (int)m_FishY;
        m_AimFish = PickFish(candidates);
        m_TotalTimeInRedArea = 0;
        m_StatusValue = 90f - D;
        m_Frames = Routines.Start(Frames(), RoutineKey);
        Screen.Open();
        return true;
    }

    IEnumerator Frames()
    {
        while (m_AimFish != null)
        {
            yield return null;
            Step(FrameClock.DeltaTime);
        }
    }

    /// <summary>One pull of the reel: the needle up by D, up to 180. Nothing without a hooked fish.</summary>
    public void Drag()
    {
        if (m_AimFish == null) return;
        m_StatusValue = Math.Clamp(m_StatusValue + D / 10f * 10f, 0f, MaxTension);
    }

    /// <summary>
    /// One frame of <paramref name="deltaTime"/> seconds: the needle sinks by D/10; the fish comes closer by
    /// e/30, where e = v − (180 − D)/2, plus 30 in or above the good zone; a frame above the zone adds its time
    /// to the strain, and past 1.5 s (or at the needle's end) the line breaks. At the boat the fish is caught,
    /// past 400 it escapes. Nothing without a hooked fish.
    /// </summary>
    public void Step(float deltaTime)
    {
        if (m_AimFish is not { } fish) return;
        var d = D;
        m_StatusValue = Math.Clamp(m_StatusValue + d / -10f, 0f, MaxTension);
        var pull = m_StatusValue - (180f - d) * 0.5f;
        if (m_StatusValue > 90f - d * 0.5f) pull += 30f;
        if (m_StatusValue > 90f + d * 0.5f)
        {
            m_TotalTimeInRedArea += deltaTime;
            if (m_TotalTimeInRedArea > RedAreaSeconds || m_StatusValue >= BreakingTension)
            {
                m_TotalTimeInRedArea = 0;
                End(BrokeLine);
                return;
            }
        }
        m_FishY += pull / -30f;
        m_Distance = (int)m_FishY;
        if (m_Distance <= 0) End(() => HookUpFish(fish));
        else if (m_Distance > EscapeDistance) End(HookUpNothing);
    }

    /// <summary>An attempt's end is an action of its own: the screens are drawn again once it is settled.</summary>
    void End(Action end)
    {
        m_AimFish = null;
        ShownScreens.Act(end);
    }

    /// <summary>Ends the attempt and hides the game; its screen closes with it.</summary>
    public void CloseGame()
    {
        m_AimFish = null;
        IsShown = false;
        StopFrames();
    }

    void StopFrames()
    {
        Routines.Stop(m_Frames);
        m_Frames = null;
    }
}
