namespace Nivra.Progress;

// The store keys of one region record (a prefix and an index), made once like a card's.
internal sealed class RegionRecordKeys
{
    public readonly string ID, NAME, ISLEGEND, SPECIAL, SPECVAL;
    public readonly string[] INITNEEDED;

    internal RegionRecordKeys(string prefix, int i)
    {
        ID = prefix + "_ID_" + i;
        NAME = prefix + "_NAME_" + i;
        INITNEEDED = new string[3];
        for (int k = 0; k < INITNEEDED.Length; k++) INITNEEDED[k] = prefix + "_INITNEEDED_" + k + "_" + i;
        ISLEGEND = prefix + "_ISLEGEND_" + i;
        SPECIAL = prefix + "_SPECIAL_" + i;
        SPECVAL = prefix + "_SPECVAL_" + i;
    }

    public static RegionRecordKeys Of(string prefix, int i) => RunContext.Current.recordKeys.Region(prefix, i);
}
