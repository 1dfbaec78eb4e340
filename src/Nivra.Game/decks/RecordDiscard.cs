namespace Nivra.Decks;

// A face-down discard of records, oldest first, shown as a messy stack of backs.
public class RecordDiscard<T> : Deck where T : class
{
    public List<T> DISCARDED = new();

    public override void OnCopied()
    {
        base.OnCopied();
        DISCARDED = new List<T>(DISCARDED);
    }

    public void AddCard(T info)
    {
        if (info == null) return;
        DISCARDED.Add(info);
        DisplayBacks(DISCARDED.Count, true);
    }

    // A record given back before the play that sent it here acted.
    public bool TakeBack(T info)
    {
        if (info == null || !DISCARDED.Remove(info)) return false;
        DisplayBacks(DISCARDED.Count, true);
        return true;
    }

    public void Reinit()
    {
        DISCARDED = new List<T>();
        DisplayBacks(0, true);
    }
}
