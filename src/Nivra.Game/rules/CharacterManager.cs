using Nivra.Content;
using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Rules;

// The character panel: the portrait of the character the band follows and its two
// powers, set from the character's row. A scenario is played with its own character;
// the anonymous one has no powers.
public sealed class CharacterManager : Component
{
    public const string ANONYMOUS = "Guy";
    public const string FIRST_POWER = "POWER1", SECOND_POWER = "POWER2";

    public static string SELECTED_CHARACTER { get => RunContext.Current.SELECTED_CHARACTER; set => RunContext.Current.SELECTED_CHARACTER = value; }
    public bool force;

    // The last row of that name, or none for the anonymous character.
    public static CHARACTERSRow? Row()
    {
        string name = string.IsNullOrEmpty(GLOBALS.SCENARIO) ? SELECTED_CHARACTER : GLOBALS.SCENARIO;
        if (string.IsNullOrEmpty(name)) return null;
        CHARACTERSRow? found = null;
        foreach (var row in CHARACTERS.Instance.Rows)
            if (row._name == name) found = row;
        return found;
    }

    // A character saved by a build that knew more characters is played as the anonymous one.
    public static void ForgetUnknownCharacter()
    {
        if (string.IsNullOrEmpty(SELECTED_CHARACTER) || CHARACTERS.Instance.Rows.Any(r => r._name == SELECTED_CHARACTER)) return;
        Debug.LogWarning("No character is named " + SELECTED_CHARACTER + "; the band follows no one");
        SELECTED_CHARACTER = "";
    }

    public override void Start()
    {
        ForgetUnknownCharacter();
        ShowPortrait();
        var row = Row();
        var first = GameObject.Find(FIRST_POWER)?.GetComponent<CharacterPower>();
        var second = GameObject.Find(SECOND_POWER)?.GetComponent<CharacterPower>();
        if (row == null || row._name == ANONYMOUS)
        {
            if (first != null) Destroy(first.gameObject);
            if (second != null) Destroy(second.gameObject);
            return;
        }
        first?.Init(row._p1cost, row._p1effect, row._p1value);
        second?.Init(row._p2cost, row._p2effect, row._p2value);
    }

    // Once more on the first frame, in case anything of the table changed it meanwhile.
    public override void Update()
    {
        if (force) return;
        force = true;
        ShowPortrait();
    }

    CharacterSelectionImage? ShowPortrait()
    {
        var image = GetComponentInChildren<CharacterSelectionImage>();
        image?.ChangeImage(SELECTED_CHARACTER);
        return image;
    }
}
