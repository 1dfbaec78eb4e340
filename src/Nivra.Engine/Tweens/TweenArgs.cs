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
    static readonly HashSet<string> Known = new(StringComparer.OrdinalIgnoreCase)
    {
        "position", "x", "y", "z", "amount", "scale", "angle", "alpha", "color",
        "r", "g", "b", "a", "from", "to", "volume", "audiosource", "time", "delay", "speed",
        "easetype", "islocal", "path", "name", "oncomplete", "oncompletetarget",
        "oncompleteparams", "onupdate", "onupdatetarget", "ignoretimescale", "looptype",
        "includechildren",
    };

    readonly Dictionary<string, object?> values;

    public TweenArgs() => values = new(StringComparer.OrdinalIgnoreCase);

    // Pairs of name and value. The table is made at its size: grown pair by pair it would
    // be made three times over, and the hand lays out two of these per card.
    public TweenArgs(params object[] pairs)
    {
        values = new(pairs == null ? 0 : pairs.Length / 2, StringComparer.OrdinalIgnoreCase);
        if (pairs == null) return;
        if (pairs.Length % 2 != 0)
            Debug.LogWarning($"Tween parameters come in name/value pairs; the last one, {pairs[^1]}, has no value");
        for (int i = 0; i + 1 < pairs.Length; i += 2)
        {
            if (pairs[i] is string name) Set(name, pairs[i + 1]);
            else Debug.LogWarning($"Tween parameter name {pairs[i] ?? "null"} is not a text; ignored");
        }
    }

    public TweenArgs(IEnumerable<KeyValuePair<string, object?>> pairs) : this()
    {
        foreach (var pair in pairs) Set(pair.Key, pair.Value);
    }

    public TweenArgs Set(string name, object? value)
    {
        if (string.IsNullOrEmpty(name)) return this;
        // A table refilled for the next tween was checked when the name first came.
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(values, name, out bool had);
        slot = value;
        if (!had && !Known.Contains(name)) Debug.LogWarning($"Unknown tween parameter \"{name}\"; ignored");
        return this;
    }

    public object? this[string name]
    {
        get => values.GetValueOrDefault(name);
        set => Set(name, value);
    }

    public bool Has(string name) => values.TryGetValue(name, out var v) && v != null;

    // One look-up for a read: a tween is launched on every hand layout, reading a dozen names.
    bool Given(string name, [NotNullWhen(true)] out object? value) => values.TryGetValue(name, out value) && value != null;

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => values.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // ---- typed reads

    internal bool TryFloat(string name, out float value)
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
            case string s when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var p): value = p; break;
            default: return Wrong(name, "a number");
        }
        if (float.IsFinite(value)) return true;
        return Wrong(name, "a finite number");
    }

    internal float Float(string name, float fallback) => TryFloat(name, out var v) ? v : fallback;

    internal bool TryVector(string name, out Vector3 value)
    {
        value = default;
        if (!Given(name, out var given)) return false;
        switch (given)
        {
            case Vector3 v: value = v; return true;
            case Vector2 v: value = new Vector3(v, 0f); return true;
            default: return Wrong(name, "a 3-vector");
        }
    }

    internal bool TryColor(string name, out Color value)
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

    internal bool Bool(string name, bool fallback)
    {
        if (!Given(name, out var given)) return fallback;
        switch (given)
        {
            case bool b: return b;
            case string s when bool.TryParse(s, out var p): return p;
            default: Wrong(name, "true or false"); return fallback;
        }
    }

    internal string? Text(string name)
    {
        if (!Given(name, out var given)) return null;
        if (given is string s) return s;
        Wrong(name, "a text");
        return null;
    }

    internal T? Get<T>(string name) where T : class
    {
        if (!Given(name, out var given)) return null;
        if (given is T t) return t;
        Wrong(name, typeof(T).Name);
        return null;
    }

    internal EaseType Ease(EaseType fallback)
    {
        if (!Given("easetype", out var given)) return fallback;
        switch (given)
        {
            case EaseType e: return e;
            case string s when Nivra.Engine.Ease.TryParse(s, out var parsed): return parsed;
            default:
                Debug.LogWarning($"Unknown tween ease \"{given}\"; using {fallback}");
                return fallback;
        }
    }

    internal LoopType Loop()
    {
        if (!Given("looptype", out var given)) return LoopType.none;
        switch (given)
        {
            case LoopType l: return l;
            case string s when Enum.TryParse<LoopType>(s.Trim(), true, out var parsed) && Enum.IsDefined(parsed): return parsed;
            default:
                Debug.LogWarning($"Unknown tween loop type \"{given}\"; not looping");
                return LoopType.none;
        }
    }

    static bool Wrong(string name, string expected)
    {
        Debug.LogWarning($"Tween parameter \"{name}\" should be {expected}; ignored");
        return false;
    }
}
