using Nivra.Presentation;
using Nivra.Progress;

namespace Nivra.Frontend;

// The seed the next run is played from, as the player types it: a press (or Enter on the
// highlighted field) starts typing, digits add to it, Backspace takes the last one back,
// and a press elsewhere or Enter again stops. An empty field draws a seed at random.
public sealed class SeedField : TextButton
{
    public bool Typing { get; private set; }
    string digits = "";

    public string Digits => digits;

    public override void Start()
    {
        base.Start();
        digits = RunSeed.ASKED is int asked ? asked.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        Show();
    }

    public override void OnClic()
    {
        Typing = !Typing;
        Show();
    }

    public override void ClicElswhere()
    {
        if (!Typing) return;
        Typing = false;
        Show();
    }

    // A press elsewhere ends the typing even while the field rests after its own press.
    public override void OnMouseDownElsewhere() => ClicElswhere();

    public override void Update()
    {
        base.Update();
        if (!Typing || FadeToWhite.IS_FADING) return;
        string was = digits;
        if (Input.GetKeyDown(Key.Backspace) && digits.Length > 0) digits = digits[..^1];
        foreach (char c in Input.TypedText)
        {
            if (!char.IsAsciiDigit(c)) continue;
            if (digits.Length >= 9)
            {
                Presentation.SoundManager.SPlaySound("error", 1f, false);
                break;
            }
            // A leading zero says nothing: the seed is the number.
            digits = digits == "0" ? c.ToString() : digits + c;
        }
        if (digits == was) return;
        RunSeed.ASKED = RunSeed.Parse(digits);
        Show();
    }

    void Show()
    {
        var text = label ?? GetComponent<TextMesh>();
        if (text == null) return;
        string value = digits.Length > 0 ? digits : Typing ? "" : RunTexts.Get("seedrandom");
        text.text = RunTexts.Get("seed") + RunTexts.Get("colon") + value + (Typing ? "_" : "");
    }
}
