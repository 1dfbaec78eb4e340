namespace Nivra.Progress;

// The summary of an endless run. Its two counters belong to the whole run: the day
// counter keeps DAYS and the current region counts PLACES as regions are left behind.
public sealed class EndlessOverState : Component
{
    public static int DAYS;
    public static int PLACES;
}
