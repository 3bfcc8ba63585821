using System.Numerics;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Components;

/// <summary>
/// A vertical scroll view: its object is the viewport, <see cref="Content"/> a taller child that
/// slides inside it. Children of the viewport are clipped to it when drawn. The view places its
/// content at the end of every frame, so new or resized content shows the current position.
/// </summary>
public sealed class ScrollView : Component
{
    private float _position = 1f;

    public SceneObject? Content { get; set; }

    /// <summary>
    /// 1 shows the top of the content, 0 its bottom. A value set outside 0..1 is kept until the
    /// view settles at the end of the frame, which brings it back into range.
    /// </summary>
    public float VerticalNormalizedPosition
    {
        get => _position;
        set
        {
            _position = value;
            Apply();
        }
    }

    /// <summary>How far the content can travel, in logical pixels.</summary>
    public float ScrollRange => Content is null ? 0f : Math.Max(0f, Content.Size.Y - Owner.Size.Y);

    /// <summary>Scrolls by <paramref name="pixels"/>; positive moves the content up (towards its end).</summary>
    public void ScrollBy(float pixels)
    {
        if (ScrollRange > 0f)
        {
            VerticalNormalizedPosition = Math.Clamp(_position - (pixels / ScrollRange), 0f, 1f);
        }
    }

    internal void Settle()
    {
        _position = Math.Clamp(_position, 0f, 1f);
        Apply();
    }

    private void Apply()
    {
        if (Content is null || Owner is null)
        {
            return;
        }
        var view = Owner.Size.Y;
        var content = Content.Size.Y;
        var top = (view - content) / 2f;
        var y = content <= view ? top : top + ((1f - Math.Clamp(_position, 0f, 1f)) * (content - view));
        if (Content.LocalPosition.Y != y)
        {
            Content.LocalPosition = new Vector3(Content.LocalPosition.X, y, 0);
        }
    }

    protected internal override void OnCloned(Component original, CloneMap map) =>
        Content = map.Remap(((ScrollView)original).Content);
}
