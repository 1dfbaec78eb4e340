namespace Nivra.Presentation;

// Snow driven by the storm: each child streams across from right to left and comes back
// in at the right, so the gusts never end while the storm is near.
public sealed class StormDrift : Component, IAmbientMotion
{
    public float width = 22f;
    public float speed = 3.2f;
    public float sway = 0.12f;
    float clock;

    public override void Update()
    {
        if (EffectSettings.ReducedMotion()) return;        // the snow hangs still
        clock += Time.deltaTime;
        float half = width / 2f;
        var children = transform.Children;
        for (int k = 0; k < children.Count; k++)
        {
            var flake = children[k];
            var p = flake.localPosition;
            float x = p.X - speed * (0.7f + 0.3f * ((k * 7) % 5) / 4f) * Time.deltaTime;
            if (x < -half) x += width;
            float y = p.Y + MathF.Sin(clock * 2.3f + k) * sway * Time.deltaTime;
            flake.localPosition = new Vector3(x, y, p.Z);
        }
    }
}
