namespace Nivra.Progress;

// The store keys of one card record (a prefix and an index), made once and kept with the
// game (RecordKeys): a save writes every pile's cards again and again, with the same keys.
internal sealed class CardRecordKeys
{
    public readonly string ID, NAME, ISRES, BUYCOST, INITBUYCOST, ACTCOST, ACTREMOVAL;
    public readonly ListKeys BCREMOVAL, INITBCREMOVAL, ACTVALUES, EFFVALUES, EFFECT, ACTEFFECT;

    internal CardRecordKeys(string prefix, int i)
    {
        string P = prefix;
        ID = P + "_ID_" + i;
        NAME = P + "_NAME_" + i;
        ISRES = P + "_ISRES_" + i;
        BUYCOST = P + "_BUYCOST_" + i;
        INITBUYCOST = P + "_INITBUYCOST_" + i;
        BCREMOVAL = new ListKeys(P, "_BCREMOVAL", i);
        INITBCREMOVAL = new ListKeys(P, "_INITBCREMOVAL", i);
        ACTCOST = P + "_ACTCOST_" + i;
        ACTREMOVAL = P + "_ACTREMOVAL_" + i;
        ACTVALUES = new ListKeys(P, "_ACTVALUES", i);
        EFFVALUES = new ListKeys(P, "_EFFVALUES", i);
        EFFECT = new ListKeys(P, "_EFFECT", i);
        ACTEFFECT = new ListKeys(P, "_ACTEFFECT", i);
    }

    // A list's count is "<prefix><field>_COUNT_<i>", its elements "<prefix><field><k>_<i>".
    public sealed class ListKeys
    {
        public readonly string Count;
        readonly string head, tail;
        string[] elements = Array.Empty<string>();

        internal ListKeys(string prefix, string field, int i)
        {
            head = prefix + field;
            tail = "_" + i;
            Count = head + "_COUNT" + tail;
        }

        public string Element(int k)
        {
            if (k >= elements.Length)
            {
                var grown = new string[Math.Max(k + 1, 4)];
                elements.CopyTo(grown, 0);
                elements = grown;
            }
            return elements[k] ??= head + k + tail;
        }
    }

    public static CardRecordKeys Of(string prefix, int i) => RunContext.Current.recordKeys.Card(prefix, i);
}
