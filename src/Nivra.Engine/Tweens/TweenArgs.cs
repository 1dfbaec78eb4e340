/*
 * Holds a tween's parameters and hands them out as typed values. Set looks a name up once: a known
 * one goes to the array slot numbered by its Param, any other to a side dictionary that is kept
 * but warned about. The typed reads go straight to a slot through Given and check the value's kind
 * there; a mismatch is logged and answered with false, null or the fallback. Values are checked
 * when read, not when set, so a wrong one stays silent until a tween asks for it.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Nivra.Engine;

// The named parameters of one tween: Tween.Args("position", v, "time", 1f, ...).
// Names are case-insensitive. A value of the wrong kind is logged and counts as absent,
// so a typo in the game's parameters never stops it.
public sealed class TweenArgs : IEnumerable<KeyValuePair<string, object?>>
{
    // The names a tween reads, each with a slot of its own: a table refilled for every
    // card of a hand layout is read without looking a name up again.
    internal enum Param
    {
        /// <summary>
        /// A member's position is its slot index and its bit in setSlots, so the values must stay
        /// consecutive from 0 and number at most 64. The spelling is the public parameter name.
        /// </summary>
        position, x, y, z, amount, scale, angle, alpha, color,
        r, g, b, a, from, to, volume, audiosource, time, delay, speed,
        easetype, islocal, path, name, oncomplete, oncompletetarget,
        oncompleteparams, onupdate, onupdatetarget, ignoretimescale, looptype,
        includechildren,
    }

    /// <summary>
    /// Must stay above Known: static fields are initialised in textual order, and BuildKnown reads
    /// this array.
    /// </summary>
    static readonly string[] Names = Enum.GetNames<Param>();
    static readonly Dictionary<string, Param> Known = BuildKnown();

    static Dictionary<string, Param> BuildKnown()
    {
        var known = new Dictionary<string, Param>(Names.Length, StringComparer.OrdinalIgnoreCase);
        for (int k = 0; k < Names.Length; k++) known[Names[k]] = (Param)k;
        return known;
    }

    readonly object?[] slots = new object?[Names.Length];
    ulong setSlots;                                 // the slots set, to null too
    Dictionary<string, object?>? unknown;

    public TweenArgs() { }

    // Pairs of name and value.
    public TweenArgs(params object[] pairs)
    {
        if (pairs == null) return;
        // With an odd count the loop below stops before the lone last name, so it is reported here
        // and never set. Five items give two pairs.
        if (pairs.Length % 2 != 0)
            Debug.LogWarning($"Tween parameters come in name/value pairs; the last one, {pairs[^1]}, has no value");
        for (int i = 0; i + 1 < pairs.Length; i += 2)
        {
            if (pairs[i] is string name) Set(name, pairs[i + 1]);
            else Debug.LogWarning($"Tween parameter name {pairs[i] ?? "null"} is not a text; ignored");
        }
    }

    /// <summary>
    /// Copying another TweenArgs this way keeps its entries set to null, since the enumerator
    /// yields them too.
    /// </summary>
    public TweenArgs(IEnumerable<KeyValuePair<string, object?>> pairs) : this()
    {
        foreach (var pair in pairs) Set(pair.Key, pair.Value);
    }

    public TweenArgs Set(string name, object? value)
    {
        if (string.IsNullOrEmpty(name)) return this;
        if (Known.TryGetValue(name, out var p))
        {
            slots[(int)p] = value;
            // The 1 must be a ulong: an int shift wraps at 32 bits. Setting "time", slot 17, turns
            // on bit 17.
            setSlots |= 1UL << (int)p;
            return this;
        }
        // A table refilled for the next tween was told of the name when it first came.
        unknown ??= new(StringComparer.OrdinalIgnoreCase);
        // One lookup both finds and adds the entry. The ref holds only while the dictionary is
        // unchanged, so it is written at once.
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(unknown, name, out bool had);
        slot = value;
        if (!had) Debug.LogWarning($"Unknown tween parameter \"{name}\"; ignored");
        return this;
    }

    public object? this[string name]
    {
        get => Lookup(name);
        set => Set(name, value);
    }

    internal object? this[Param p] => slots[(int)p];

    object? Lookup(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (Known.TryGetValue(name, out var p)) return slots[(int)p];
        return unknown != null && unknown.TryGetValue(name, out var v) ? v : null;
    }

    /// <summary>
    /// A name set to null counts as absent here, though enumeration still lists it.
    /// </summary>
    public bool Has(string name) => Lookup(name) != null;

    internal bool Has(Param p) => slots[(int)p] != null;

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator()
    {
        // Known names come in enum order and enum spelling, not in the order or case they were
        // set; unknown ones follow.
        for (int k = 0; k < Names.Length; k++)
            if ((setSlots & (1UL << k)) != 0) yield return new(Names[k], slots[k]);
        if (unknown == null) yield break;
        foreach (var pair in unknown) yield return pair;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    bool Given(Param p, [NotNullWhen(true)] out object? value) => (value = slots[(int)p]) != null;

    // ---- typed reads

    internal bool TryFloat(Param name, out float value)
    {
        value = 0f;
        if (!Given(name, out var given)) return false;
        switch (given)
        {
            case float f: value = f; break;
            case double d: value = (float)d; break;
            case int i: value = i; break;
            case long l: value = l; break;
            case decimal m: value = (float)m; break;
            // The invariant culture reads "0.5" alike on every machine; "0,5" does not parse and
            // falls to the warning.
            case string s when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var p): value = p; break;
            default: return Wrong(name, "a number");
        }
        // Catches NaN and infinities, including a double such as 1e300 that overflows float in the
        // cast. On this path value keeps the non-finite number, so callers must go by the result.
        if (float.IsFinite(value)) return true;
        return Wrong(name, "a finite number");
    }

    internal float Float(Param name, float fallback) => TryFloat(name, out var v) ? v : fallback;

    internal bool TryVector(Param name, out Vector3 value)
    {
        value = default;
        if (!Given(name, out var given)) return false;
        switch (given)
        {
            case Vector3 v: value = v; return true;
            // A 2-vector gets z = 0: (3, 4) becomes (3, 4, 0).
            case Vector2 v: value = new Vector3(v, 0f); return true;
            default: return Wrong(name, "a 3-vector");
        }
    }

    internal bool TryColor(Param name, out Color value)
    {
        value = default;
        if (!Given(name, out var given)) return false;
        if (given is Color c)
        {
            value = c;
            return true;
        }
        return Wrong(name, "a colour");
    }

    internal bool Bool(Param name, bool fallback)
    {
        if (!Given(name, out var given)) return fallback;
        // Numbers are not taken as flags: 1 is logged and yields the fallback.
        switch (given)
        {
            case bool b: return b;
            case string s when bool.TryParse(s, out var p): return p;
            default: Wrong(name, "true or false"); return fallback;
        }
    }

    internal string? Text(Param name)
    {
        if (!Given(name, out var given)) return null;
        if (given is string s) return s;
        Wrong(name, "a text");
        return null;
    }

    internal T? Get<T>(Param name) where T : class
    {
        if (!Given(name, out var given)) return null;
        if (given is T t) return t;
        Wrong(name, typeof(T).Name);
        return null;
    }

    internal EaseType Ease(EaseType fallback)
    {
        if (!Given(Param.easetype, out var given)) return fallback;
        switch (given)
        {
            case EaseType e: return e;
            // Spelled in full because inside this class plain Ease means this method.
            case string s when Nivra.Engine.Ease.TryParse(s, out var parsed): return parsed;
            default:
                Debug.LogWarning($"Unknown tween ease \"{given}\"; using {fallback}");
                return fallback;
        }
    }

    internal LoopType Loop()
    {
        if (!Given(Param.looptype, out var given)) return LoopType.none;
        switch (given)
        {
            case LoopType l: return l;
            // Enum.TryParse also accepts numeric text, so "99" would pass as an undefined value
            // without the IsDefined check.
            case string s when Enum.TryParse<LoopType>(s.Trim(), true, out var parsed) && Enum.IsDefined(parsed): return parsed;
            default:
                Debug.LogWarning($"Unknown tween loop type \"{given}\"; not looping");
                return LoopType.none;
        }
    }

    /// <summary>
    /// Returns false so that a Try method can log and fail in one statement.
    /// </summary>
    static bool Wrong(Param name, string expected)
    {
        Debug.LogWarning($"Tween parameter \"{Names[(int)name]}\" should be {expected}; ignored");
        return false;
    }
}
