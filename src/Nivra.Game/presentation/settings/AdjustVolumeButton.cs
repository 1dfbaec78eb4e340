namespace Nivra.Presentation;

// A "+" or "−" beside a volume: a tenth up or down, music or effects.
public sealed class AdjustVolumeButton : TextButton
{
    public bool IsMusic = true;
    public bool Increase = true;

    public override void Start()
    {
        base.Start();
        TimeBetweenDetections = 0.08f;
    }

    // The effects button plays its own click at the new level.
    public override void PlaySound()
    {
        if (IsMusic) base.PlaySound();
    }

    public override void OnClic()
    {
        float change = Increase ? 0.1f : -0.1f;
        if (IsMusic) SoundManager.ChangeMusicVolume(change);
        else SoundManager.ChangeSFXVolume(change);
    }
}
