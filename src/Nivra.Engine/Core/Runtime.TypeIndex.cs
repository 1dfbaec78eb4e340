namespace Nivra.Engine;

// The live components by the type they are asked for: a lookup by type (the highlight
// of every card, the one end-turn button) walks only the components of that type,
// not every renderer of the table. An index is made on the first question for its type
// and kept up to date with the live list, in the same order.
public sealed partial class Runtime
{
    sealed class TypeIndex
    {
        public readonly Type Type;
        public readonly List<Component> Members = new();
        public bool Sorted = true;
        public int Dead;                // destroyed members not yet swept

        public TypeIndex(Type type) => Type = type;

        public void Add(Component c)
        {
            if (Members.Count > 0 && Compare(Members[^1], c) > 0) Sorted = false;
            Members.Add(c);
        }

        public List<Component> InOrder()
        {
            if (!Sorted)
            {
                Members.Sort(Compare);
                Sorted = true;
            }
            return Members;
        }
    }

    readonly Dictionary<Type, TypeIndex> indexByAskedType = new();
    // For each concrete component class met, the indexes its components belong to.
    readonly Dictionary<Type, List<TypeIndex>> indexesOfClass = new();

    List<Component> Indexed<T>() where T : class => IndexOf<T>().InOrder();

    TypeIndex IndexOf<T>() where T : class
    {
        if (indexByAskedType.TryGetValue(typeof(T), out var index)) return index;
        index = new TypeIndex(typeof(T));
        foreach (var c in LiveComponents)
            if (c is T) index.Members.Add(c);
        foreach (var (type, indexes) in indexesOfClass)
            if (typeof(T).IsAssignableFrom(type)) indexes.Add(index);
        indexByAskedType[typeof(T)] = index;
        return index;
    }

    // The members in order, the destroyed ones swept first.
    static List<Component> Swept(TypeIndex index)
    {
        if (index.Dead > 0)
        {
            index.Members.RemoveAll(static c => c.phase == Component.Phase.Destroyed);
            index.Dead = 0;
        }
        return index.InOrder();
    }

    void AddToIndexes(Component c)
    {
        var type = c.GetType();
        if (!indexesOfClass.TryGetValue(type, out var indexes))
        {
            indexes = new List<TypeIndex>();
            foreach (var index in indexByAskedType.Values)
                if (index.Type.IsAssignableFrom(type)) indexes.Add(index);
            indexesOfClass[type] = indexes;
        }
        for (int i = 0; i < indexes.Count; i++) indexes[i].Add(c);
    }

    void CountDeadInIndexes(Component c)
    {
        if (!indexesOfClass.TryGetValue(c.GetType(), out var indexes)) return;
        for (int i = 0; i < indexes.Count; i++) indexes[i].Dead++;
    }

    void SweepIndexes()
    {
        foreach (var index in indexByAskedType.Values)
        {
            if (!WorthSweeping(index.Dead, index.Members.Count)) continue;
            index.Members.RemoveAll(static c => c.phase == Component.Phase.Destroyed);
            index.Dead = 0;
        }
    }
}
