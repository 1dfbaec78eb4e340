/*
 * Checks how CellParser turns the text of one table cell into an int, a bool, a string or a list.
 * An int or bool cell that cannot be read still yields a value, 0 or false, and reports itself
 * with a line in Debug.Recent, so most tests clear that log, parse, and then check both the value
 * and the log. The log is static and shared, so clearing has to come first or an earlier line
 * could satisfy or spoil the check. List cells pass through the same rules piece by piece after
 * they are split.
 */
using Nivra.Content;
using Nivra.Engine;

namespace Nivra.Game.Tests.Content;

public sealed class CellParserTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case opens its own
    /// world here and closes it in Dispose.
    /// </summary>
    readonly World.Entry world = TestGame.OwnWorld();

    public void Dispose() => world.Dispose();

    static bool Logged(string line) => Debug.Recent.Contains("INFO " + line);

    [Theory]
    [InlineData("3", 3)]
    [InlineData(" 42 ", 42)]
    [InlineData("-7", -7)]
    [InlineData("+5", 5)]
    [InlineData("\t12\n", 12)]
    public void Int_cells_allow_sign_and_surrounding_space(string text, int expected)
    {
        Debug.ClearRecent();
        Assert.Equal(expected, CellParser.Int(text, "count"));
        Assert.Empty(Debug.Recent);
    }

    /// <summary>
    /// 99999999999 is past int.MaxValue (2147483647), so overflow counts as an unreadable cell,
    /// just like letters or a decimal point, and does not throw.
    /// </summary>
    [Theory]
    [InlineData("x")]
    [InlineData("")]
    [InlineData("1 2")]
    [InlineData("1.5")]
    [InlineData("99999999999")]
    [InlineData(null)]
    public void A_bad_int_cell_stays_0_and_logs_the_column_and_text(string text)
    {
        Debug.ClearRecent();
        Assert.Equal(0, CellParser.Int(text, "count"));
        // Joining a null string adds nothing, so null and "" expect the same line, with two spaces
        // between the colon and "to int".
        Assert.True(Logged("Failed To Convert _count string: " + text + " to int"));
    }

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("true", true)]
    [InlineData("TRUe", true)]
    [InlineData(" True ", true)]
    [InlineData("FALSE", false)]
    [InlineData("fAlSe", false)]
    [InlineData(" false\t", false)]
    public void Bool_cells_are_read_in_any_letter_case(string text, bool expected)
    {
        Debug.ClearRecent();
        Assert.Equal(expected, CellParser.Bool(text, "isLegendary"));
        Assert.Empty(Debug.Recent);
    }

    /// <summary>
    /// Only the two words true and false count as flags; a 1 or a yes is reported, not converted.
    /// </summary>
    [Theory]
    [InlineData("T")]
    [InlineData("yes")]
    [InlineData("1")]
    [InlineData("")]
    public void A_bad_bool_cell_stays_false_and_logs(string text)
    {
        Debug.ClearRecent();
        Assert.False(CellParser.Bool(text, "drop"));
        Assert.True(Logged("Failed To Convert _drop string: " + text + " to bool"));
    }

    [Fact]
    public void String_cells_are_trimmed()
    {
        Assert.Equal("Feu", CellParser.String("  Feu\t"));
        Assert.Equal("", CellParser.String(null));
    }

    /// <summary>
    /// "|R||Explo|" splits into five pieces, three of them empty, and keeps R and Explo. An empty
    /// or null cell gives an empty list, never null, so callers can loop over it unchecked.
    /// </summary>
    [Theory]
    [InlineData("E|sM", new[] { "E", "sM" })]
    [InlineData(" E | sM ", new[] { "E", "sM" })]
    [InlineData("|R||Explo|", new[] { "R", "Explo" })]
    [InlineData("Pioche", new[] { "Pioche" })]
    [InlineData("", new string[0])]
    [InlineData(null, new string[0])]
    public void Code_lists_split_at_bars_and_drop_empty_pieces(string text, string[] expected)
    {
        Assert.Equal(expected, CellParser.StringList(text));
    }

    /// <summary>
    /// An empty piece holds no place: ",3,,2," puts 3 at index 0 and 2 at index 1, and nothing is
    /// logged. Only an unreadable piece keeps its position.
    /// </summary>
    [Theory]
    [InlineData("1, 2", new[] { 1, 2 })]
    [InlineData(",3,,2,", new[] { 3, 2 })]
    [InlineData("0", new[] { 0 })]
    [InlineData("", new int[0])]
    public void Value_lists_split_at_commas_and_drop_empty_pieces(string text, int[] expected)
    {
        Debug.ClearRecent();
        Assert.Equal(expected, CellParser.IntList(text, "effectvalue"));
        Assert.Empty(Debug.Recent);
    }

    [Theory]
    [InlineData("TRUE, TRUe", new[] { true, true })]
    [InlineData("FALSE,TRUE, true", new[] { false, true, true })]
    [InlineData(",,", new bool[0])]
    public void Flag_lists_split_at_commas_in_any_letter_case(string text, bool[] expected)
    {
        Debug.ClearRecent();
        Assert.Equal(expected, CellParser.BoolList(text, "buycostremoval"));
        Assert.Empty(Debug.Recent);
    }

    /// <summary>
    /// The 0 stands in for "two" so that 3 stays at index 2. Dropping the piece would shift later
    /// values against any list read alongside by index.
    /// </summary>
    [Fact]
    public void A_bad_value_piece_adds_0_in_its_place_and_logs_the_piece()
    {
        Debug.ClearRecent();
        Assert.Equal(new[] { 1, 0, 3 }, CellParser.IntList("1,two,3", "effectvalue"));
        Assert.True(Logged("Failed To Convert _effectvalue string: two to int"));
    }

    [Fact]
    public void A_bad_flag_piece_adds_false_in_its_place_and_logs_the_piece()
    {
        Debug.ClearRecent();
        Assert.Equal(new[] { true, false }, CellParser.BoolList("TRUE, T", "costremoval"));
        // The log shows the piece as it was split, before trimming: "TRUE, T" gives " T", hence
        // the two spaces after the colon.
        Assert.True(Logged("Failed To Convert _costremoval string:  T to bool"));
    }
}
