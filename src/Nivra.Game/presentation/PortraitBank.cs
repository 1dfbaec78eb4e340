using Nivra.Content;

namespace Nivra.Presentation;

// The portrait of each character and of each survivor face, by key.
public static class PortraitBank
{
    public static bool HasPortrait(string key) =>
        !string.IsNullOrEmpty(key) && (CHARACTERS.Instance.Rows.Any(r => r._name == key) || IllustrationBank.TryGetIconName(key, out _));

    // The anonymous face for a key without a portrait.
    public static Sprite? GetPortrait(string key) =>
        Sprite.Get("icon/" + IllustrationBank.GetIconName(HasPortrait(key) ? key : "Guy"));
}
