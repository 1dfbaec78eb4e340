using Nivra.Cards;
using Nivra.Presentation;
using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Modes;

// One effect out of several, each on a card of its own; the mode ends only with a choice.
public sealed class PickEffectMode : Mode
{
    public bool DIRECT;

    // What is offered, as shown: a save asks the same choice again.
    public List<string> Effects { get; private set; } = new();
    public List<int> Values { get; private set; } = new();

    public void Init(bool directEffect, List<string>? effectlist, List<int>? valuelist)
    {
        DIRECT = directEffect;
        int n = effectlist?.Count ?? 0;
        var values = valuelist ?? Enumerable.Repeat(1, n).ToList();
        Effects = new List<string>(effectlist ?? new List<string>());
        Values = Enumerable.Range(0, n).Select(i => i < values.Count ? values[i] : 1).ToList();
        _interface = Runtime.Current.Resources.Has(PanelLayout.PICK_EFFECT)
            ? Instantiate(PanelLayout.PICK_EFFECT, new Vector3(0f, 0f, IdeaLayout.PanelZ))
            : null;
        PanelLayout.FitPickPlate(_interface, n);
        var reasons = new string?[n];
        for (int i = 0; i < n; i++) reasons[i] = EffectReach.WhyNot(Effects[i], i < values.Count ? values[i] : 1);
        // With no option able to act, none is refused: the choice can never be left otherwise.
        bool someCanAct = reasons.Any(r => r == null);
        for (int i = 0; i < n; i++)
        {
            var info = new EffectCardInfo(Effects[i], i < values.Count ? values[i] : 1, i);
            var go = Instantiate(PanelLayout.EFFECT_CARD, new Vector3(1.5f * i - 0.75f * (n - 1), 0f, IdeaLayout.PanelZ - 0.1f));
            if (go == null) continue;
            var card = go.GetComponent<EffectCard>();
            card?.Show(info);
            if (someCanAct) card?.Refuse(reasons[i]);
            if (_interface != null) go.transform.SetParent(_interface.transform, true);
        }
    }

    public override void MouseDown()
    {
        var option = press.Target?.GetComponent<EffectCard>();
        if (option?.Info is not { } choice) return;
        if (option.Refused != null)
        {
            Refusal.Show(option.gameObject);
            ReasonNote.Refuse(option.gameObject, option.Refused);
            return;
        }
        DestroyThis();
        if (DIRECT) CardEffectManager.ApplyEffect(choice.Effect, choice.Value, true);
        else ClicToPlay.Instance()?.EffectChoiceDone(choice.Id);
    }
}
