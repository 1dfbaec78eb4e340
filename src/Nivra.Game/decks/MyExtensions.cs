namespace Nivra.Decks;

// List helpers shared by every pile.
public static class MyExtensions
{
    // In place, from the last element down, with this thread's shuffle generator.
    public static void Shuffle<T>(this IList<T> list)
    {
        var random = ThreadSafeRandom.ThisThreadsRandom;
        int n = list.Count;
        while (n > 1)
        {
            int k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    public static T PopAt<T>(this List<T> list, int index)
    {
        T item = list[index];
        list.RemoveAt(index);
        return item;
    }
}
