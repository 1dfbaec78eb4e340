using Nivra.Presentation;

namespace Nivra.Frontend;

// Keeps its object out of view until the tutorial step with this key begins; outside
// the tutorial it leaves the object where it is.
public sealed class HideUntilTuto : Component
{
    static readonly Vector3 Away = new(0f, 20f, 10f);

    public string TutoId = "";
    bool hidden;

    public override void Start()
    {
        if (!TutorialManager.IS_TUTORIAL)
        {
            Destroy(this);
            return;
        }
        if (hidden) return;
        hidden = true;
        transform.position += Away;
    }

    public void CheckTuto(string key)
    {
        if (string.Equals(key, TutoId, StringComparison.Ordinal)) Display();
    }

    public void Display()
    {
        if (hidden) transform.position -= Away;
        hidden = true;             // a Start still to come must not hide it again
        Destroy(this);
        Tween.FadeFrom(gameObject, Tween.Args("alpha", 0f, "time", 2f));
    }
}
