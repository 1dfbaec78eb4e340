using Nivra.Content;
using Nivra.Presentation;

namespace Nivra.Game.Tests.Ideas;

public class IdeaPictureTests
{
    // Two ideas with one picture would read as one card in the row.
    [Fact]
    public void Every_idea_of_the_table_has_a_picture_no_other_idea_has()
    {
        var pictures = ACTIONS.Instance.Rows.ToDictionary(r => r._illuID, r => IllustrationBank.GetIconName(r._illuID));
        Assert.DoesNotContain(IllustrationBank.FALLBACK_ICON, pictures.Values);
        var shared = pictures.GroupBy(p => p.Value).Where(g => g.Count() > 1).Select(g => string.Join("+", g.Select(p => p.Key)));
        Assert.Empty(shared);
    }
}
