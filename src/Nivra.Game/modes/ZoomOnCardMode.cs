using Nivra.Cards;
using Nivra.Content;
using Nivra.Presentation;

namespace Nivra.Modes;

// A card enlarged at the centre of the table, its parts explained by labels with lines
// that point at them. Play waits while it is open; the card's Zoomable puts it back.
public sealed class ZoomOnCardMode : Mode
{
    public const string PANEL = "Interfaces/ZoomCard", LABEL = "Interfaces/ExplaText", BIG_OBJECTIVE = "BigObjectiveCard";
    public const string TITLE = "title", DESC = "desc", LINE = "Line";
    // The veil lies behind the enlarged card (z -5), the labels in front of it.
    const float PanelZ = -4f, LabelZ = -6f;

    public Transform? zoomedCardTransform;
    public GameObject? instanceCard;

    // The keys of the labels shown, in the order they were laid.
    public readonly List<string> Explained = new();

    public void InitTransform(Transform? t) => zoomedCardTransform = t;

    // A card taken away while enlarged (a page of the collection turned) takes its zoom with it.
    public override void Update()
    {
        base.Update();
        if (!Ending && zoomedCardTransform != null && zoomedCardTransform.gameObject.IsDestroyed) StopZoom();
    }

    // Any press puts the card back; a press while it moves changes nothing.
    public override void MouseDown() => PutBack();
    public override void RightClic() => PutBack();
    public override void MiddleClic() => PutBack();

    void PutBack() => zoomedCardTransform?.gameObject.GetComponent<Zoomable>()?.leaveZoom();

    void initInterface()
    {
        if (_interface != null) return;
        if (!Runtime.Current.Resources.Has(PANEL)) return;
        _interface = Instantiate(PANEL, new Vector3(0f, 0f, PanelZ));
        if (_interface != null) Tween.FadeFrom(_interface, Tween.Args("alpha", 0f, "time", Zoomable.MOVE_TIME));
    }

    Transform? Part(string child) => zoomedCardTransform?.Find(child);

    public void InitZoom(CardInfo? info)
    {
        initInterface();
        if (info == null) return;
        if (info.IsFatigue()) AddExpla("fatigue", new Vector3(4.3f, 1.54f, LabelZ), null);
        if (info.IsToBuy()) AddExpla("cost", new Vector3(4.3f, 1.54f, LabelZ), Part("cadrecost"));
        if (info.ActivationCost.Length > 0)
        {
            AddExpla(info.ActivationCost == Notation.ACT_AUTODESTRUCT ? "autodestruct" : "actcost", new Vector3(-4f, 0f, LabelZ), Part("actCostImage"));
            AddExpla("acteffect", new Vector3(-4f, -2.17f, LabelZ), Part("actEffect0"));
            if (info.ActivationEffect?.Count > 0) AddExpla(info.ActivationEffect[0], new Vector3(0f, -4.15f, LabelZ), Part("actEffect0"));
        }
        // A basic resource explains itself by its letter; fatigue is already explained above.
        string? first = info.IsResource ? (info.IsFatigue() && info.Name == Notation.FATIGUE ? null : info.Name)
            : info.Effect?.Count > 0 ? info.Effect[0] : null;
        // An idea shows its effects at the foot of its picture: their label stands beside them.
        if (first != null)
            AddExpla(first, info.IsResource ? new Vector3(0f, 4.15f, LabelZ) : new Vector3(4.3f, -1.9f, LabelZ),
                Part(info.IsResource ? "Image" : "Effect0") ?? Part("Image"));
    }

    public void InitEventZoom(EventCardInfo? info)
    {
        initInterface();
        if (info == null) return;
        if (info.Type == Notation.CONTEST && info.Effect?.Count > 1)
            AddExpla("contestLoot", new Vector3(0f, -3.87f, LabelZ), Part("Effect1"));
        AddExpla(info.Type, new Vector3(0f, 3.71f, LabelZ), null);
        if (info.Type == Notation.WEATHER) return;
        AddExpla(info.Type + "cost", new Vector3(-5.1f, -1.27f, LabelZ), Part("Cost0"));
        AddExpla(info.Type + "effect", new Vector3(5.1f, -1.27f, LabelZ), Part("Effect0"));
        if (info.Type == Notation.TRADE && info.Effect?.Count > 0)
            AddExpla(info.Effect[0], new Vector3(1.36f, -3.94f, LabelZ), Part("Effect0"));
    }

    public void InitRegionZoom(PlaceCardInfo? info) => initInterface();

    public void InitObjectifZoom(ObjectiveInfo? info, Vector3 objPos)
    {
        initInterface();
        if (info == null || !Runtime.Current.Resources.Has(BIG_OBJECTIVE)) return;
        instanceCard = Instantiate(BIG_OBJECTIVE, Zoomable.ZoomedPosition);
        if (instanceCard == null) return;
        instanceCard.transform.localAngle = 90f;
        float grow = GrowWithInterface.Now(Zoomable.ViewExtent);
        instanceCard.transform.localScale *= grow;
        SetText(instanceCard, "CardName", info.Name);
        SetText(instanceCard, "CardDesc", info.Description);
        Tween.MoveFrom(instanceCard, Tween.Args("position", objPos, "time", Zoomable.MOVE_TIME));
        Tween.FadeFrom(instanceCard, Tween.Args("alpha", 0f, "time", Zoomable.MOVE_TIME));
    }

    // A label at pos: its title, what it means, and a line to the part it explains.
    public void AddExpla(string? id, Vector3 pos, Transform? target)
    {
        if (string.IsNullOrEmpty(id)) return;
        Explained.Add(id);
        if (_interface == null || !Runtime.Current.Resources.Has(LABEL)) return;
        // The labels keep their places round the card as it grows with the interface.
        float grow = GrowWithInterface.Now(Zoomable.ViewExtent);
        var label = Instantiate(LABEL, new Vector3(pos.X * grow, pos.Y * grow, pos.Z));
        if (label == null) return;
        label.name = id;
        label.transform.SetParent(_interface.transform, true);
        SetText(label, TITLE, Localization.GetLockText(id));
        var desc = label.transform.Find(DESC)?.gameObject;
        if (desc?.GetComponent<TextMesh>() is { } text)
        {
            text.text = Localization.GetLockText(id + "Expla");
            desc.GetComponent<LocText>()?.ForceWrapper();
            Scenes.InspectionLayout.FitLabel(label, text.text.TrimEnd('\n').Split('\n').Length);
        }
        var line = label.transform.Find(LINE)?.gameObject;
        if (line == null) return;
        line.SetActive(target != null);
        if (target == null) return;
        var renderer = line.GetComponent<LineRenderer>();
        if (renderer != null)
        {
            renderer.useWorldSpace = true;
            renderer.points = new List<Vector3> { label.transform.position, target.position };
        }
        line.GetComponent<PointingLine>()?.InitPoint(target);
    }

    static void SetText(GameObject root, string child, string? text)
    {
        var mesh = root.transform.Find(child)?.gameObject.GetComponent<TextMesh>();
        if (mesh != null) mesh.text = text ?? "";
    }

    public void StopZoom()
    {
        // The lessons that ask to look closely at a card, one zoom each.
        if (Frontend.TutorialManager.IS_TUTORIAL)
        {
            Frontend.TutorialManager.TUTORIAL_DONE("secondcard");
            Frontend.TutorialManager.TUTORIAL_DONE("zoomcard");
        }
        if (instanceCard != null)
        {
            Destroy(instanceCard);
            instanceCard = null;
        }
        DestroyThis();
    }
}
