using Tarkel.Engine.Components;

namespace Tarkel.Engine.Scenes;

/// <summary>
/// Gives a live scene the layout of a fresh build of the same scene for a new canvas: every
/// object takes the place, size and font size of its namesake in the fresh tree. Objects are
/// matched by name among their siblings, so objects that were reordered keep their match, and
/// objects made during play (popups, adverts) have none and are left where they are. A label's
/// text is taken only when it is the same words wrapped anew; text the game wrote (counts,
/// messages) stays.
/// </summary>
internal static class LayoutAdoption
{
    public static void Adopt(IReadOnlyList<SceneObject> live, IReadOnlyList<SceneObject> fresh)
    {
        var unmatched = fresh.ToList();
        foreach (var obj in live)
        {
            var index = unmatched.FindIndex(f => f.Name == obj.Name);
            if (index < 0)
            {
                continue;
            }
            var twin = unmatched[index];
            unmatched.RemoveAt(index);
            obj.LocalPosition = twin.LocalPosition;
            obj.Size = twin.Size;
            if (obj.Get<TextLabel>() is { } label && twin.Get<TextLabel>() is { } fromLayout)
            {
                label.FontSize = fromLayout.FontSize;
                if (SameWords(label.Text, fromLayout.Text))
                {
                    label.Text = fromLayout.Text;
                }
            }
            Adopt(obj.Children, twin.Children);
        }
    }

    private static bool SameWords(string a, string b) =>
        a.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries).SequenceEqual(b.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries));
}
