using System.Numerics;
using Param = Nivra.Engine.TweenArgs.Param;

namespace Nivra.Engine;

// The tweening facility: the game names what to animate and how, never the maths.
//   Tween.Move(token, Tween.Args("x", 1f, "islocal", true, "time", 1f, "delay", 0.1f));
// Timing: a tween is a function of (clock - start) on the host's clock, Time.time, or
// Time.unscaledTime with "ignoretimescale". It starts when "delay" has passed and then
// reads its start values, so delayed tweens chain. "time" defaults to DefaultTime;
// a "speed" (units a second) gives the time from the distance instead. The default
// ease is DefaultEase. A tween of time 0 lands on the next tween step: in the same
// frame when called from a component's Update, in the next frame when called between
// frames; never inside the call.
// Ending: the property is set exactly to its target, then "oncomplete" runs once: an
// Action, or a method name sent to "oncompletetarget" (default the tweened object) with
// "oncompleteparams". A stopped, replaced or destroyed tween never calls it back.
// Parameters: read while the call runs and never kept, so a caller may refill one table
// for the next tween.
// Ownership: the object owns its tweens; destroying it stops them; a new tween of the
// same property replaces the running one when it starts. Tweens run whether or not the
// object is active.
public static class Tween
{
    public const float DefaultTime = 1f;
    public const EaseType DefaultEase = EaseType.easeOutExpo;

    public static TweenArgs Args(params object[] pairs) => new(pairs);

    // The facility of the current world, added on first use.
    public static TweenSystem System
    {
        get
        {
            var runtime = Runtime.Current;
            var system = runtime.GetSystem<TweenSystem>();
            if (system == null)
            {
                system = new TweenSystem();
                runtime.AddSystem(system);
            }
            return system;
        }
    }

    // ---- position

    // To "position" and/or "x", "y", "z" (missing axes stay), or along "path".
    public static void Move(GameObject obj, TweenArgs args)
    {
        if (!Usable(obj, ref args, "Move")) return;
        bool local = args.Bool(Param.islocal, false);
        var t = obj.transform;
        if (args.Has(Param.path))
        {
            var points = PathPoints(obj, args);
            if (points != null)
            {
                Launch(obj, args, TweenProperty.Position, new PathChannel(t, points, local));
                return;
            }
        }
        var target = Target(args, obj, "Move", Param.position, Combine.Replace);
        Launch(obj, args, TweenProperty.Position, Position(t, local, target, reversed: false));
    }

    // Jumps to the given position at once and comes back to where the object was.
    public static void MoveFrom(GameObject obj, TweenArgs args)
    {
        if (!Usable(obj, ref args, "MoveFrom")) return;
        var target = Target(args, obj, "MoveFrom", Param.position, Combine.Replace);
        Launch(obj, args, TweenProperty.Position, Position(obj.transform, args.Bool(Param.islocal, false), target, reversed: true), from: true);
    }

    // By "amount" and/or "x", "y", "z".
    public static void MoveBy(GameObject obj, TweenArgs args)
    {
        if (!Usable(obj, ref args, "MoveBy")) return;
        var target = Target(args, obj, "MoveBy", Param.amount, Combine.Add);
        Launch(obj, args, TweenProperty.Position, Position(obj.transform, args.Bool(Param.islocal, false), target, reversed: false));
    }

    // Shakes by "amount" (or "x", "y", "z") and comes back; a move running meanwhile still lands.
    public static void PunchPosition(GameObject obj, TweenArgs args)
    {
        if (!Usable(obj, ref args, "PunchPosition")) return;
        var t = obj.transform;
        var amount = Target(args, obj, "PunchPosition", Param.amount, Combine.Add);
        bool local = args.Bool(Param.islocal, false);
        Func<Vector3> localAmount = () =>
        {
            var a = amount(Vector3.Zero);
            if (local || t.Parent == null) return a;
            return t.Parent.InverseTransformPoint(t.position + a) - t.localPosition;
        };
        Launch(obj, args, TweenProperty.PunchPosition,
            new PunchChannel(() => t.localPosition, v => t.localPosition = v, localAmount), punch: true);
    }

    // ---- scale (always the local scale)

    public static void Scale(GameObject obj, TweenArgs args)
    {
        if (!Usable(obj, ref args, "Scale")) return;
        var target = Target(args, obj, "Scale", Param.scale, Combine.Replace);
        Launch(obj, args, TweenProperty.Scale, LocalScale(obj.transform, target, reversed: false));
    }

    public static void ScaleFrom(GameObject obj, TweenArgs args)
    {
        if (!Usable(obj, ref args, "ScaleFrom")) return;
        var target = Target(args, obj, "ScaleFrom", Param.scale, Combine.Replace);
        Launch(obj, args, TweenProperty.Scale, LocalScale(obj.transform, target, reversed: true), from: true);
    }

    // Multiplies the scale by "amount" and/or "x", "y", "z" (missing axes keep theirs).
    public static void ScaleBy(GameObject obj, TweenArgs args)
    {
        if (!Usable(obj, ref args, "ScaleBy")) return;
        var target = Target(args, obj, "ScaleBy", Param.amount, Combine.Multiply);
        Launch(obj, args, TweenProperty.Scale, LocalScale(obj.transform, target, reversed: false));
    }

    public static void PunchScale(GameObject obj, TweenArgs args)
    {
        if (!Usable(obj, ref args, "PunchScale")) return;
        var t = obj.transform;
        var amount = Target(args, obj, "PunchScale", Param.amount, Combine.Add);
        Launch(obj, args, TweenProperty.PunchScale,
            new PunchChannel(() => t.localScale, v => t.localScale = v, () => amount(Vector3.Zero)), punch: true);
    }

    // ---- rotation about the view axis, in degrees, world unless "islocal"

    // To "angle" (or "z"). Angles are not wrapped: from 0 to -315 turns most of the way round.
    public static void Rotate(GameObject obj, TweenArgs args)
    {
        if (!Usable(obj, ref args, "Rotate")) return;
        Launch(obj, args, TweenProperty.Rotation, Angle(obj.transform, args, AngleTarget(obj, args, "Rotate", false), false));
    }

    public static void RotateFrom(GameObject obj, TweenArgs args)
    {
        if (!Usable(obj, ref args, "RotateFrom")) return;
        Launch(obj, args, TweenProperty.Rotation, Angle(obj.transform, args, AngleTarget(obj, args, "RotateFrom", false), true), from: true);
    }

    // By "angle", "z" or the z of "amount".
    public static void RotateBy(GameObject obj, TweenArgs args)
    {
        if (!Usable(obj, ref args, "RotateBy")) return;
        Launch(obj, args, TweenProperty.Rotation, Angle(obj.transform, args, AngleTarget(obj, args, "RotateBy", true), false));
    }

    // ---- colour of every renderer of the object and its children ("includechildren" false: its own)

    // To "alpha" (default 0, a fade out); each renderer keeps its own rgb.
    public static void Fade(GameObject obj, TweenArgs args)
    {
        if (!Usable(obj, ref args, "Fade")) return;
        float alpha = args.Float(Param.alpha, 0f);
        Launch(obj, args, TweenProperty.Alpha,
            new ColorChannel(obj, args.Bool(Param.includechildren, true), true, c => c.WithAlpha(alpha)));
    }

    // Jumps to "alpha" (default 0) at once and comes back to each renderer's own alpha.
    public static void FadeFrom(GameObject obj, TweenArgs args)
    {
        if (!Usable(obj, ref args, "FadeFrom")) return;
        float alpha = args.Float(Param.alpha, 0f);
        Launch(obj, args, TweenProperty.Alpha,
            new ColorChannel(obj, args.Bool(Param.includechildren, true), true, c => c.WithAlpha(alpha), reversed: true), from: true);
    }

    // To "color", or to "r", "g", "b", "a" (or "alpha") one by one; missing channels stay.
    public static void ColorTo(GameObject obj, TweenArgs args)
    {
        if (!Usable(obj, ref args, "ColorTo")) return;
        Launch(obj, args, TweenProperty.Color,
            new ColorChannel(obj, args.Bool(Param.includechildren, true), false, ColorTarget(obj, args, "ColorTo")));
    }

    public static void ColorFrom(GameObject obj, TweenArgs args)
    {
        if (!Usable(obj, ref args, "ColorFrom")) return;
        Launch(obj, args, TweenProperty.Color,
            new ColorChannel(obj, args.Bool(Param.includechildren, true), false, ColorTarget(obj, args, "ColorFrom"), reversed: true), from: true);
    }

    // ---- sound and plain values

    // The volume of the object's AudioSource (or "audiosource") to "volume".
    public static void Volume(GameObject obj, TweenArgs args)
    {
        if (!Usable(obj, ref args, "Volume")) return;
        var source = args.Get<AudioSource>(Param.audiosource) ?? obj.GetComponent<AudioSource>();
        bool has = args.TryFloat(Param.volume, out var volume);
        if (!has)
            Debug.LogWarning($"Volume tween of {obj.name} has no \"volume\"; it holds");
        if (source == null)
        {
            Debug.LogWarning($"Volume tween of {obj.name}: no audio source; only its timing runs");
            Launch(obj, args, TweenProperty.Volume, new VectorChannel(() => Vector3.Zero, _ => { }, v => v));
            return;
        }
        Launch(obj, args, TweenProperty.Volume, new VectorChannel(
            () => new Vector3(source.volume, 0, 0),
            v => { if (source.IsAlive) source.volume = v.X; },
            v => has ? new Vector3(volume, 0, 0) : v));
    }

    // From "from" to "to", handing each value to "onupdate" (an Action<float>, or a
    // method name sent to "onupdatetarget", default the object). Never replaces another.
    public static void Value(GameObject obj, TweenArgs args)
    {
        if (!Usable(obj, ref args, "Value")) return;
        float from = args.Float(Param.from, 0f), to = args.Float(Param.to, 1f);
        var action = args.Has(Param.onupdate) && args[Param.onupdate] is Action<float> a ? a : null;
        var method = action == null ? args.Text(Param.onupdate) : null;
        var target = args.Get<GameObject>(Param.onupdatetarget) ?? obj;
        string source = $"Value tween of {obj.name}";
        Action<Vector3> update = v =>
        {
            if (action != null) TweenSystem.Guard(source, "update", () => action(v.X));
            else if (method != null && !target.IsDestroyed)
                TweenSystem.Guard(source, "update", () => target.SendMessage(method, v.X));
        };
        Launch(obj, args, TweenProperty.None,
            new VectorChannel(() => new Vector3(from, 0, 0), update, _ => new Vector3(to, 0, 0)));
    }

    // ---- stopping and asking

    // Stops the object's tweens, and its children's unless told not to. A stopped tween
    // leaves its property where it is (a punch settles back) and never calls back.
    public static void Stop(GameObject obj, bool includeChildren = true)
    {
        if (obj == null) return;
        System.Stop(System.Of(obj, includeChildren));
    }

    public static void StopByName(GameObject obj, string name)
    {
        if (obj == null || name == null) return;
        System.StopNamed(obj, name);
    }

    // The object's tweens of that name jump to their end, a waiting one too, and call
    // back as if they had run: a layout in motion gives way at once to a press.
    // True when one was running.
    public static bool FinishByName(GameObject obj, string name)
    {
        if (obj == null || name == null) return false;
        return System.FinishNamed(obj, name);
    }

    // Every tween of the world, as when a screen skips its whole presentation.
    public static void StopAll() => System.Stop(System.All);

    // The objects that have a tween running or waiting, in the order of their first one.
    public static IReadOnlyList<GameObject> TweenedObjects() => System.All.Select(r => r.Owner).Distinct().ToList();

    // Waiting (delayed) tweens count as running.
    public static bool IsRunning(GameObject obj, bool includeChildren = false) =>
        includeChildren ? Count(obj, true) > 0 : System.Has(obj, null);

    public static bool IsRunning(GameObject obj, string name) => name != null && System.Has(obj, name);

    public static int Count(GameObject obj, bool includeChildren = false) => System.Of(obj, includeChildren).Count;

    // ---- building

    enum Combine { Replace, Add, Multiply }

    static bool Usable(GameObject obj, ref TweenArgs args, string what)
    {
        args ??= new TweenArgs();
        if (obj == null)
        {
            Debug.LogWarning($"{what} tween asked for no object; ignored");
            return false;
        }
        return !obj.IsDestroyed;
    }

    static void Launch(GameObject obj, TweenArgs args, TweenProperty property, TweenChannel channel, bool from = false, bool punch = false)
    {
        var run = new TweenRun
        {
            Owner = obj,
            Name = args.Text(Param.name),
            Property = property,
            Channel = channel,
            Ease = punch ? EaseType.punch : args.Ease(DefaultEase),
            Unscaled = args.Bool(Param.ignoretimescale, false),
            From = from,
            Speed = Math.Max(0f, args.Float(Param.speed, 0f)),
        };
        var pace = System.Pace;
        run.Loop = pace.Loop(args.Loop());
        run.Duration = pace.Time(Math.Max(0f, args.Float(Param.time, DefaultTime)));
        run.StartAt = run.Clock + pace.Delay(Math.Max(0f, args.Float(Param.delay, 0f)));
        if (args.Has(Param.oncomplete))
        {
            switch (args[Param.oncomplete])
            {
                case Action action: run.OnComplete = action; break;
                case string method: run.OnCompleteMethod = method; break;
                default: Debug.LogWarning($"{run}: \"oncomplete\" should be an Action or a method name; ignored"); break;
            }
        }
        run.OnCompleteTarget = args.Get<GameObject>(Param.oncompletetarget);
        run.OnCompleteParams = args[Param.oncompleteparams];
        System.Launch(run);
    }

    static VectorChannel Position(Transform t, bool local, Func<Vector3, Vector3> target, bool reversed) => local
        ? new VectorChannel(() => t.localPosition, v => t.localPosition = v, target, reversed)
        : new VectorChannel(() => t.position, v => t.position = v, target, reversed);

    static VectorChannel LocalScale(Transform t, Func<Vector3, Vector3> target, bool reversed) =>
        new(() => t.localScale, v => t.localScale = v, target, reversed);

    static VectorChannel Angle(Transform t, TweenArgs args, Func<float, float> target, bool reversed) =>
        args.Bool(Param.islocal, false)
            ? new VectorChannel(() => new Vector3(t.localAngle, 0, 0), v => t.localAngle = v.X, v => new Vector3(target(v.X), 0, 0), reversed)
            : new VectorChannel(() => new Vector3(t.angle, 0, 0), v => t.angle = v.X, v => new Vector3(target(v.X), 0, 0), reversed);

    // The target from the current value: a whole vector and/or single axes, which win.
    static Func<Vector3, Vector3> Target(TweenArgs args, GameObject obj, string what, Param vectorName, Combine combine)
    {
        bool hasVector = args.TryVector(vectorName, out var vector);
        bool hasX = args.TryFloat(Param.x, out var x), hasY = args.TryFloat(Param.y, out var y), hasZ = args.TryFloat(Param.z, out var z);
        if (!hasVector && !hasX && !hasY && !hasZ)
            Debug.LogWarning($"{what} tween of {obj.name} has neither \"{vectorName}\" nor \"x\", \"y\", \"z\"; it holds");
        var neutral = combine switch { Combine.Add => Vector3.Zero, Combine.Multiply => Vector3.One, _ => (Vector3?)null };
        return now =>
        {
            var v = hasVector ? vector : neutral ?? now;
            if (hasX) v.X = x;
            if (hasY) v.Y = y;
            if (hasZ) v.Z = z;
            return combine switch { Combine.Add => now + v, Combine.Multiply => now * v, _ => v };
        };
    }

    static Func<float, float> AngleTarget(GameObject obj, TweenArgs args, string what, bool relative)
    {
        bool has = args.TryFloat(Param.angle, out var angle) || args.TryFloat(Param.z, out angle);
        if (!has && relative && args.TryVector(Param.amount, out var amount))
        {
            has = true;
            angle = amount.Z;
        }
        if (!has)
        {
            Debug.LogWarning($"{what} tween of {obj.name} has no \"angle\" or \"z\"; it holds");
            return now => now;
        }
        return relative ? now => now + angle : _ => angle;
    }

    static Func<Color, Color> ColorTarget(GameObject obj, TweenArgs args, string what)
    {
        bool hasColor = args.TryColor(Param.color, out var color);
        bool hasR = args.TryFloat(Param.r, out var r), hasG = args.TryFloat(Param.g, out var g), hasB = args.TryFloat(Param.b, out var b);
        bool hasA = args.TryFloat(Param.a, out var a) || args.TryFloat(Param.alpha, out a);
        if (!hasColor && !hasR && !hasG && !hasB && !hasA)
            Debug.LogWarning($"{what} tween of {obj.name} has no \"color\"; it holds");
        return now =>
        {
            var c = hasColor ? color : now;
            return new Color(hasR ? r : c.r, hasG ? g : c.g, hasB ? b : c.b, hasA ? a : c.a);
        };
    }

    static Vector3[]? PathPoints(GameObject obj, TweenArgs args)
    {
        Vector3[]? points = args[Param.path] switch
        {
            Vector3[] array => array,
            IEnumerable<Vector3> list => list.ToArray(),
            _ => null,
        };
        if (points == null || points.Length == 0)
        {
            Debug.LogWarning($"Move tween of {obj.name}: \"path\" should hold at least one point; moving to \"position\" instead");
            return null;
        }
        return (Vector3[])points.Clone();   // the caller may reuse its array
    }
}
