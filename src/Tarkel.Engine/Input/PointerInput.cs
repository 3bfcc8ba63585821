using System.Numerics;
using Tarkel.Engine.Components;
using Tarkel.Engine.Scenes;

namespace Tarkel.Engine.Input;

/// <summary>
/// Turns pointer events into taps and scrolling. Events queue up as they arrive and are handled
/// in the input stage of the next frame, so a press and release in the same instant is a tap
/// like any other. A tap is a press and a release over the same button; dragging a scroll view
/// scrolls it and cancels the tap; dragging a button with a <see cref="DragSource"/> that can act
/// carries it onto another, and cancels the tap too. While a <see cref="ModalPanel"/> is up, a
/// button behind it takes no tap, no drag and no hover (<see cref="ModalPanel.TakesTap"/>), and a
/// tap on the panel's own backdrop takes its way out where the panel says so (<see cref="ModalPanel.BackdropCancels"/>).
/// </summary>
public sealed class PointerInput
{
    /// <summary>How far a press must travel before it becomes a drag, in logical pixels.</summary>
    public const float DragThreshold = 16f;

    /// <summary>How far one wheel line scrolls, in logical pixels.</summary>
    public const float WheelStep = 120f;

    private readonly Queue<PointerEvent> _queue = new();
    private Button? _pressed;

    /// <summary>The panel whose backdrop the press went down on, while it is one whose backdrop cancels it.</summary>
    private ModalPanel? _pressedBackdrop;
    private ScrollView? _dragView;
    private Vector2 _pressPoint;
    private Vector2 _lastPoint;
    private Vector2? _pointer;
    private bool _dragging;

    /// <summary>The drag source pressed, and, once lifted, where its object stood and the button lit under it.</summary>
    private DragSource? _source;
    private Vector3? _liftedFrom;
    private int _liftedIndex;
    private Button? _target;

    private Button? _shownHovered;
    private Button? _shownPressed;

    /// <summary>The topmost button under the pointer when a tap on it would act now, for hover feedback.</summary>
    public Button? Hovered { get; private set; }

    /// <summary>The button a drag carries, while it is lifted.</summary>
    public Button? Lifted => _liftedFrom is not null ? _source?.Owner.Get<Button>() : null;

    /// <summary>The button under a lifted one that would take its drop, lit while it is there.</summary>
    public Button? DropTarget => _target;

    /// <summary>The button held down, while the pointer stays over it.</summary>
    public Button? Pressed => _pressed is not null && !_dragging && Hovered == _pressed ? _pressed : null;

    public bool HasPending => _queue.Count > 0;

    public void Down(Vector2 point) => _queue.Enqueue(new(PointerKind.Down, point, 0));

    public void Move(Vector2 point) => _queue.Enqueue(new(PointerKind.Move, point, 0));

    public void Up(Vector2 point) => _queue.Enqueue(new(PointerKind.Up, point, 0));

    /// <summary>A wheel turn at <paramref name="point"/>; positive <paramref name="lines"/> scroll towards the top.</summary>
    public void Wheel(Vector2 point, float lines) => _queue.Enqueue(new(PointerKind.Wheel, point, lines));

    /// <summary>A press and a release at the same point.</summary>
    public void Tap(Vector2 point)
    {
        Down(point);
        Up(point);
    }

    internal void Process(Scene scene)
    {
        ProcessQueue(scene);
        ShowChanges(scene);
    }

    private void ProcessQueue(Scene scene)
    {
        // A press runs no game code: a release just after it at its point finds what it found.
        (Vector2 Point, SceneObject? Target)? pressedAt = null;
        while (_queue.Count > 0)
        {
            var e = _queue.Dequeue();
            _pointer = e.Point;
            var target = e.Kind == PointerKind.Up && pressedAt is { } press && press.Point == e.Point
                ? press.Target
                : HitTest.TopmostTarget(scene, e.Point);
            pressedAt = e.Kind == PointerKind.Down ? (e.Point, target) : null;
            var hit = Reachable(scene, target?.Button);
            Hovered = Hoverable(hit);
            switch (e.Kind)
            {
                case PointerKind.Down:
                    _pressed = hit;
                    _pressedBackdrop = CancellingBackdrop(scene, target);
                    _dragView = HitTest.ScrollViewAt(scene, e.Point);
                    _source = hit?.Owner.Get<DragSource>();
                    _pressPoint = _lastPoint = e.Point;
                    _dragging = false;
                    break;
                case PointerKind.Move:
                    Drag(scene, e.Point);
                    break;
                case PointerKind.Up:
                    Drag(scene, e.Point);
                    if (_liftedFrom is not null)
                    {
                        Land();
                    }
                    else if (!_dragging && _pressed is not null && hit == _pressed)
                    {
                        _pressed.Click();
                    }
                    else if (!_dragging && _pressedBackdrop is { } backdrop && CancellingBackdrop(scene, target) == backdrop)
                    {
                        backdrop.TakeKey(Key.Back);
                    }
                    _pressed = null;
                    _pressedBackdrop = null;
                    _dragView = null;
                    _source = null;
                    _dragging = false;
                    break;
                case PointerKind.Wheel:
                    HitTest.ScrollViewAt(scene, e.Point)?.ScrollBy(-e.Amount * WheelStep);
                    break;
            }
        }
    }

    /// <summary>
    /// Finds the hovered button again where the pointer last was, for a host that shows hover:
    /// what lies under a resting pointer changes as the game moves things and switches buttons.
    /// </summary>
    public void UpdateHover(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Hovered = _pointer is Vector2 point ? Hoverable(Reachable(scene, HitTest.TopmostButton(scene, point))) : null;
        ShowChanges(scene);
    }

    /// <summary>A new hover or press changes what is drawn: the scene is marked for a redraw.</summary>
    private void ShowChanges(Scene scene)
    {
        var pressed = Pressed;
        if (Hovered != _shownHovered || pressed != _shownPressed)
        {
            scene.MarkChanged();
        }
        _shownHovered = Hovered;
        _shownPressed = pressed;
    }

    /// <summary>Forgets a press begun in a scene that is gone.</summary>
    internal void Reset()
    {
        _pressed = null;
        _pressedBackdrop = null;
        _dragView = null;
        _source = null;
        _liftedFrom = null;
        _target = null;
        _dragging = false;
        Hovered = null;
    }

    /// <summary>The button hit, unless it lies behind the panel that is up; null for one behind it.</summary>
    private static Button? Reachable(Scene scene, Button? hit) =>
        hit is not null && ModalPanel.Topmost(scene) is { } panel && !panel.TakesTap(hit) ? null : hit;

    /// <summary>The panel up whose backdrop <paramref name="target"/> is, when a tap there takes its way out.</summary>
    private static ModalPanel? CancellingBackdrop(Scene scene, SceneObject? target) =>
        target?.Get<ModalPanel>() is { BackdropCancels: true } panel && ModalPanel.Topmost(scene) == panel ? panel : null;

    /// <summary>The button under the pointer when a tap on it would act now; any other shows no hover.</summary>
    private static Button? Hoverable(Button? hit) => hit is { WouldAct: true } ? hit : null;

    private void Drag(Scene scene, Vector2 point)
    {
        if (_source is not null)
        {
            Carry(scene, point);
            return;
        }
        if (_dragView is null)
        {
            return;
        }
        if (!_dragging && MathF.Abs(point.Y - _pressPoint.Y) >= DragThreshold)
        {
            _dragging = true;
        }
        if (_dragging)
        {
            _dragView.ScrollBy(point.Y - _lastPoint.Y);
        }
        _lastPoint = point;
    }

    /// <summary>
    /// Lifts the pressed drag source once the press has travelled far enough and a drag could act,
    /// then carries it with the pointer and lights the button under it that would take the drop.
    /// A source that could not act stays where it is, and the press goes on as a press.
    /// </summary>
    private void Carry(Scene scene, Vector2 point)
    {
        var source = _source!;
        if (_liftedFrom is null)
        {
            if (Vector2.Distance(point, _pressPoint) < DragThreshold)
            {
                return;
            }
            if (!source.CanLift())
            {
                _source = null;
                return;
            }
            // Carried above its siblings, and put back among them where it stood when it lands.
            _liftedFrom = source.Owner.LocalPosition;
            _liftedIndex = source.Owner.SiblingIndex;
            source.Owner.SetAsLastSibling();
            _dragging = true;
        }
        var from = _liftedFrom.Value;
        source.Owner.LocalPosition = new Vector3(from.X + point.X - _pressPoint.X, from.Y + point.Y - _pressPoint.Y, from.Z);
        var under = Reachable(scene, HitTest.TopmostButton(scene, point, source.Owner));
        Light(under is not null && source.Accepts(under) ? under : null);
        scene.MarkChanged();
    }

    /// <summary>The lifted source goes back to its place, then drops on the lit button if there is one.</summary>
    private void Land()
    {
        var source = _source!;
        source.Owner.LocalPosition = _liftedFrom!.Value;
        source.Owner.SetSiblingIndex(_liftedIndex);
        _liftedFrom = null;
        var target = _target;
        Light(null);
        if (target is not null && source.Accepts(target))
        {
            source.Drop(target);
        }
    }

    private void Light(Button? target)
    {
        if (target == _target)
        {
            return;
        }
        if (_target?.Owner.Get<Image>() is { } was)
        {
            was.Glow = 0f;
        }
        _target = target;
        if (target?.Owner.Get<Image>() is { } now)
        {
            now.Glow = 1f;
        }
    }

    private enum PointerKind
    {
        Down,
        Move,
        Up,
        Wheel,
    }

    private readonly record struct PointerEvent(PointerKind Kind, Vector2 Point, float Amount);
}
