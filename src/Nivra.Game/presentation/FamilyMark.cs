using Nivra.Rules;
using Nivra.Scenes;

namespace Nivra.Presentation;

// A gold star on each of the Leader's relatives, so the player knows which survivors the
// run cannot lose. Other cards never show it.
public static class FamilyMark
{
    public const string NAME = "Family";

    public static void Show(Card view)
    {
        if (view?.Info == null) return;
        bool family = ClicToPlay.IsFamily(view.Info.ID);
        var mark = view.transform.Find(NAME)?.gameObject;
        if (mark == null)
        {
            if (!family) return;
            var star = CardViewLayout.Sprite(view.gameObject, NAME, "icon/" + IllustrationBank.GetIconName("legendary"),
                new Vector2(0.36f, 0.36f), new Vector3(0.46f, 0.74f, 0f), Palette.Gold, 2);
            mark = star.gameObject;
        }
        mark.SetActive(family);
    }
}
