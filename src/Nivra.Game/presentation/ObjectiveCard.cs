using Nivra.Cards;
using Nivra.Decks;

namespace Nivra.Presentation;

// One objective on the table, counting down what is left to do. A completed one keeps
// its check mark and ignores whatever comes after.
public sealed class ObjectiveCard : BaseCard
{
    public const string TITLE = "title", VALUE = "value", ARROW = "arrow", CHECK = "check";

    public ObjectiveInfo? Info;
    public bool validated;

    public void Init(ObjectiveInfo info)
    {
        Info = info;
        UpdateObjective();
    }

    public void UpdateObjective()
    {
        if (Info == null) return;
        SetText(TITLE, Info.Name);
        SetText(VALUE, Info.Value == -1 ? "" : Info.Value.ToString());
        transform.Find(ARROW)?.gameObject.SetActive(Info.IsDrop);
        ObjectiveLook.Paint(this);
    }

    public void Validate(int value)
    {
        if (Info == null || validated) return;
        Info.Value = Math.Max(0, Info.Value - value);
        Debug.Log("validate..." + Info.Code + ":" + Info.Value);
        UpdateObjective();
        if (Info.Value > 0) return;
        ObjectiveDeck.Instance()?.GetObjective();
        ShowCompleted();
        if (Runtime.Current.Resources.Has("FX/FX_Travel")) Instantiate("FX/FX_Travel", transform.position);
    }

    // Completed: the check shows and nothing more is counted here.
    public void ShowCompleted()
    {
        validated = true;
        transform.Find(CHECK)?.gameObject.SetActive(true);
        ObjectiveLook.Paint(this);
        LightDown();
    }

    // Lit only as a place for the resource in use.
    public override void LightUp(string res)
    {
        if (!validated && Info != null && res == Info.Code) base.LightUp(res);
    }

    void SetText(string child, string text)
    {
        var mesh = transform.Find(child)?.gameObject.GetComponent<TextMesh>();
        if (mesh != null) mesh.text = text;
    }
}
