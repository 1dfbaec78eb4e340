namespace Nivra.Frontend;

// The guided first run. Its flags are read all over the table: the tutorial can never be
// lost, and it opens actions and events one lesson at a time.
public sealed class TutorialManager : Component
{
    public static bool IS_TUTORIAL;
    public static bool IS_ACTION_OK;
    public static bool IS_EVENT_OK;
}
