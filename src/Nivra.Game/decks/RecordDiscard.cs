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

    // A pile that records join one by one from play catches up on the next frame, so that
    // it shows what it holds during the run as after a resume.
    protected void CatchUp()
    {
        if (CardObject != null && cards.Count != DISCARDED.Count) DisplayBacks(DISCARDED.Count, true);
    }

    // A loose pile slanted by each back's place rather than by the run's random draws, so
    // that showing the pile never changes what is dealt next.
    protected void DisplaySlantedBacks(int count, bool bordel, Func<int, float> angle)
    {
        base.DisplayBacks(count, false);
        if (!bordel) return;
        for (int k = 0; k < cards.Count; k++) cards[k].transform.localAngle = angle(k);
    }
}
