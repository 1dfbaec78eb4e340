namespace Nivra.Engine.Tests.Keyboard;

// The characters typed reach the game for the frame they were typed in, text only.
public class TypedTextTests
{
    sealed class Reader : Component
    {
        public readonly List<string> Seen = new();
        public override void Update() => Seen.Add(Nivra.Engine.Input.TypedText);
    }

    [Fact]
    public void Typed_characters_last_one_frame_and_keys_that_are_no_text_are_left_out()
    {
        using var host = new HeadlessHost();
        var reader = new GameObject("reader").AddComponent<Reader>();
        host.Frames(1);
        foreach (char c in "4\b\t\n2é") Nivra.Engine.Input.Type(c);
        host.Frames(2);
        host.TypeText("07");
        Assert.Equal(new[] { "", "42é", "", "0", "7" }, reader.Seen);
    }
}
