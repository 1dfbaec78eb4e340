namespace Nivra.Frontend;

// The guided first run. Its flags are read all over the table: the tutorial can never be
// lost, and it opens actions and events one lesson at a time.
public sealed class TutorialManager : Component
{
    // The guided run has no lessons yet and its table never lays a region, so its card
    // is not offered in the classic choices. Set it back to true when the lessons play.
    public static bool Offered => false;

    public static bool IS_TUTORIAL;
    public static bool IS_ACTION_OK;
    public static bool IS_EVENT_OK;
}
