using System.Diagnostics.CodeAnalysis;
using Nivra.Rules;

namespace Nivra.Progress;

// The storefront's achievements and the cloud copy of the two unlock levels. In a build
// without storefront every operation does nothing. The levels cross the cloud as 4 bytes,
// least significant first, and are checked both ways: capped before they are sent,
// clamped when they come back, so a level never climbs by itself.
public sealed class SteamHandler : Component
{
    public const string F_UNLOCK = "F_UNLOCK", F_MODEUNLOCK = "F_MODEUNLOCK";
    public const int MAX_MODE_UNLOCK = 15;
    public const int ENDLESS_ACHIEVEMENT_PLACES = 40;

    // A reset of the progression that could not reach the cloud; sent before the cloud
    // is next read, or the cloud's older levels would bring the progress back.
    public const string RESET_PENDING = "CLOUD_RESET_PENDING";

    // The storefront's client of this build; the executable gives it.
    public static IStorefrontClient? Client { get => RunContext.Current.storefront; set => RunContext.Current.storefront = value; }

    public override void Start()
    {
        if (!GLOBALS.IS_STEAM)
        {
            Destroy(this);
            return;
        }
        Ready();
    }

    [MemberNotNullWhen(true, nameof(Client))]
    static bool Ready()
    {
        if (!GLOBALS.IS_STEAM || Client == null) return false;
        return Client.IsInitialized || Client.Init();
    }

    [MemberNotNullWhen(true, nameof(Client))]
    static bool CloudReady() => Ready() && Client.IsCloudEnabled();

    public static void GetAchievement(string ID)
    {
        if (!Ready()) return;
        Client.SetAchievement(ID);
        Client.StoreStats();
    }

    public static void SetEndlessPlace(int places)
    {
        if (places >= ENDLESS_ACHIEVEMENT_PLACES) GetAchievement("ENDLESS40");
    }

    // True when both files were written.
    public static bool SaveUnlockToCloud(int unlock, int modeunlock)
    {
        if (!CloudReady()) return false;
        bool written = Client.FileWrite(F_UNLOCK, Bytes(Math.Clamp(unlock, 0, GLOBALS.MAX_UNLOCK)), 4)
                       & Client.FileWrite(F_MODEUNLOCK, Bytes(Math.Clamp(modeunlock, 0, MAX_MODE_UNLOCK)), 4);
        Client.CommitFileUpdate();
        if (!written)
        {
            Debug.LogWarning("the unlock levels could not all be written to the cloud");
            return false;
        }
        Debug.Log("saved unlock to cloud");
        // The local levels have reached the cloud: a reset waiting for it is done.
        var store = PreferenceStore.Current;
        if (store.HasKey(RESET_PENDING))
        {
            store.DeleteKey(RESET_PENDING);
            store.Save();
        }
        return true;
    }

    // The reset of all saved data: both cloud levels go to 0, now or, when the cloud is
    // out of reach, as soon as it can be reached again. Call it after the store is cleared.
    public static void ResetUnlockInCloud()
    {
        if (!GLOBALS.IS_STEAM) return;
        var store = PreferenceStore.Current;
        if (SaveUnlockToCloud(0, 0)) return;
        store.SetInt(RESET_PENDING, 1);
        store.Save();
        Debug.Log("the cloud is out of reach: the reset of the unlock levels waits for it");
    }

    static bool readThisLaunch { get => RunContext.Current.cloudReadThisLaunch; set => RunContext.Current.cloudReadThisLaunch = value; }

    // The main menu reads the cloud the first time it starts in a launch; later starts
    // trust the store, which every end of a run and every reset keeps up to date.
    public static void RetrieveUnlockOncePerLaunch()
    {
        if (readThisLaunch) return;
        readThisLaunch = true;
        RetrieveUnlockFromCloud();
    }

    public static void RetrieveUnlockFromCloud()
    {
        if (!Ready())
        {
            Debug.Log("the storefront client is not initialised: no unlock from the cloud");
            return;
        }
        if (!Client.IsCloudEnabled())
        {
            Debug.Log("no cloud enabled");
            return;
        }
        var store = PreferenceStore.Current;
        if (store.GetInt(RESET_PENDING) == 1)
        {
            // The local levels are newer than the cloud's: they go up, nothing comes down.
            if (SaveUnlockToCloud(store.GetInt("UNLOCK"), store.GetInt("MODE_UNLOCK")))
                Debug.Log("the waiting reset of the unlock levels reached the cloud");
            return;
        }
        if (!Client.FileExists(F_UNLOCK))
        {
            Debug.Log("no file");
            return;
        }
        bool changed = false;
        if (ReadLevel(Client, F_UNLOCK, GLOBALS.MAX_UNLOCK) is int a)
        {
            Debug.Log("retrieving unlock from cloud..." + a + ":" + store.GetInt("UNLOCK"));
            if (store.GetInt("UNLOCK") < a)
            {
                store.SetInt("UNLOCK", a);
                Debug.Log("written unlock to player prefs..." + a);
                changed = true;
            }
        }
        if (Client.FileExists(F_MODEUNLOCK) && ReadLevel(Client, F_MODEUNLOCK, MAX_MODE_UNLOCK) is int b && store.GetInt("MODE_UNLOCK") < b)
        {
            store.SetInt("MODE_UNLOCK", b);
            Debug.Log("written mode unlock to player prefs..." + b);
            changed = true;
        }
        if (changed) store.Save();
    }

    // A file that gives fewer than 4 bytes reads as nothing; a value out of range is
    // brought back into it.
    static int? ReadLevel(IStorefrontClient client, string file, int max)
    {
        var buffer = new byte[4];
        int read = client.FileRead(file, buffer, 4);
        if (read < 4)
        {
            Debug.LogWarning($"the cloud file {file} gave {read} of its 4 bytes: ignored");
            return null;
        }
        int value = BitConverter.ToInt32(Little(buffer), 0);
        if (value < 0 || value > max) Debug.LogWarning($"the cloud file {file} holds {value}: read as {Math.Clamp(value, 0, max)}");
        return Math.Clamp(value, 0, max);
    }

    public static byte[] Bytes(int value) => Little(BitConverter.GetBytes(value));

    static byte[] Little(byte[] bytes)
    {
        if (!BitConverter.IsLittleEndian) Array.Reverse(bytes);
        return bytes;
    }

    // The achievements of a won run, read off the table as it stands when the run ends.
    public static readonly string[] ScenarioIds =
        { "Hunter", "Leader", "Tracker", "Meditator", "Priest", "Frigo", "Skeptic", "Recruiter", "Guide" };

    public static List<string> RunEndAchievements(string difficulty)
    {
        var ids = new List<string>();
        if (!GameoverState.WIN || GLOBALS.IsTutorialRun()) return ids;
        ids.Add("WINGAME");
        int f = (int)Math.Floor(GLOBALS.DIFF_FACTOR);
        if (f < 2 || Decks.ObjectiveDeck.VERY_EASY) ids.Add("WINEASY");
        else ids.Add(f == 3 ? "WINHARD" : f == 2 ? "WINMED" : "WINIMPOSSIBLE");
        foreach (var scenario in ScenarioIds)
            if (GLOBALS.SCENARIO == scenario) ids.Add(ScenarioAchievement(scenario));
        if (difficulty == "medium" && Decks.ObjectiveDeck.OBJECTIVE_COUNT == 0) ids.Add("NOREFUGE");
        if (PlayerCards.ResourceCount(Cards.Notation.SURVIVOR) == 0) ids.Add("NOONE");
        if (!IsThereAnIdea()) ids.Add("NOIDEA");
        if (Rules.Nivra.SAW_THE_NIVRA) ids.Add("NIVRACLOSE");
        if (Health.Instance()?.HP == 1) ids.Add("ONEHP");
        if (PlayerCards.FatigueCount() == 0) ids.Add("NOFATIGUE");
        return ids;
    }

    // Any card of the band that is not a basic resource: an idea, a specialist or a pet.
    static bool IsThereAnIdea()
    {
        var cards = (Decks.PlayerDeck.Instance()?.CARDS ?? new List<Cards.CardInfo>())
            .Concat(Hand.Instance()?.CARDS.Select(c => c?.Info) ?? Enumerable.Empty<Cards.CardInfo>())
            .Concat(Decks.DiscardPile.Instance()?.DISCARDED.Select(c => c?.Info) ?? Enumerable.Empty<Cards.CardInfo>());
        return cards.Any(c => c != null && !c.IsResource);
    }

    static string ScenarioAchievement(string scenario) => scenario switch
    {
        "Meditator" => "WINMEDI",
        _ => "WIN" + scenario.ToUpperInvariant(),
    };
}
