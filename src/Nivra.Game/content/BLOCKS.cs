namespace Nivra.Content;

// The named unlock stages, asked by name whether the saved unlock level has reached them.
public sealed class BLOCKS : ContentTable<BLOCKSRow, BLOCKS.rowIds>
{
    public enum rowIds { basics, craft, exploration, survival, people, language }

    public static BLOCKS Instance => NestedBLOCKS.instance;

    BLOCKS()
    {
        Add(new BLOCKSRow("basics", "basics", "0"));
        Add(new BLOCKSRow("craft", "craft", "3"));
        Add(new BLOCKSRow("exploration", "exploration", "6"));
        Add(new BLOCKSRow("survival", "survival", "9"));
        Add(new BLOCKSRow("people", "people", "12"));
        Add(new BLOCKSRow("language", "language", "15"));
    }

    class NestedBLOCKS
    {
        // The explicit static constructor keeps the table from being built before its first use.
        static NestedBLOCKS() { }
        internal static readonly BLOCKS instance = new();
    }
}
