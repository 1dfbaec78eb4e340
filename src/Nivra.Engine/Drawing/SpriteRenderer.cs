/*
 * Holds what the backend needs to draw one picture: the sprite, its tint, its size and mirroring
 * flags.
 */
using System.Numerics;

namespace Nivra.Engine;

public sealed class SpriteRenderer : Renderer
{
    Color tint = Color.white;

    public Sprite? sprite;
    public Vector2 size = Vector2.One;   // world units, before the transform's scale
    public bool flipX;
    public bool flipY;

    public override Color color
    {
        get => tint;
        set => tint = value;
    }
}
