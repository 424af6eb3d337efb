/*
 * Keeps the enabled canvases in one list sorted by order, on which all the walks rely. Arranging
 * and drawing go through it from the bottom, hit testing from the top. Within a canvas, arranging
 * handles the children before their parent, while drawing handles the parent first, so hit testing
 * searches in reverse to find what was drawn last. An exception from a component being arranged or
 * drawn is reported on that component, and the walk goes on with the next one.
 */
using CardHall.Engine.Drawing;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;
using CardHall.Engine.UI.Layout;

namespace CardHall.Engine.UI;

/// <summary>The enabled canvases from bottom to top, and the three walks over them: arranging, drawing and hit testing.</summary>
internal sealed class CanvasStack
{
    private static readonly Rect WholeStage = new(-Stage.Size / 2, Stage.Size / 2);

    private readonly List<Canvas> _canvases = [];

    /// <summary>
    /// Goes in after the last canvas whose order is not higher, so among equals the newest lies on
    /// top. With orders 0, 1, 1, 5, a new 1 lands at index 3. If all are higher, the search gives
    /// -1 and the canvas goes to the bottom, index 0.
    /// </summary>
    public void Add(Canvas canvas) => _canvases.Insert(_canvases.FindLastIndex(below => below.Order <= canvas.Order) + 1, canvas);

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    public void Arrange()
    {
        // Counted by index because arranging can switch objects on and off, and a foreach would
        // throw if the list changed under it.
        for (var i = 0; i < _canvases.Count; i++)
            Arrange(_canvases[i].Owner);
    }

    public void Draw(DrawList list, Viewport viewport)
    {
        foreach (var canvas in _canvases)
            Draw(canvas.Owner, new DrawState { Opacity = 1, Clip = WholeStage }, list, viewport);
    }

    /// <summary>The topmost control at a world point.</summary>
    public Control? HitTest(Vector2 point)
    {
        for (var i = _canvases.Count - 1; i >= 0 && WholeStage.Contains(point); i--)
        {
            // A canvas without a running raycaster is skipped, and the point falls through to the
            // canvases below.
            if (_canvases[i].Owner.Get<Raycaster>() is { IsRunning: true } && HitTest(_canvases[i].Owner, point) is { } hit)
                return hit;
        }

        return null;
    }

    /// <summary>Every control that is running, in draw order.</summary>
    public List<Control> Controls() =>
        [.. _canvases.SelectMany(canvas => canvas.Owner.GetAllBelow<Control>()).Where(control => control.IsRunning)];

    // Children come first, so that a list knows the sizes that its texts and inner lists have taken.
    private static void Arrange(SceneObject target)
    {
        for (var i = 0; i < target.Children.Count; i++)
        {
            if (target.Children[i] is { IsShown: true } child)
                Arrange(child);
        }

        foreach (var component in target.ComponentSpan)
        {
            if (component.IsRunning && component is IArranger arranger)
                TryArrange(arranger, component);
        }
    }

    private static void TryArrange(IArranger arranger, Component component)
    {
        try
        {
            arranger.Arrange();
        }
        catch (Exception error)
        {
            component.ReportOnce(error);
        }
    }

    private static void Draw(SceneObject target, DrawState own, DrawList list, Viewport viewport)
    {
        // The object's own graphics use one state and its children the other. Both start out
        // equal, and the modifiers may set them apart.
        var children = own;
        foreach (var component in target.ComponentSpan)
        {
            // The modifiers run in a loop of their own, so that a graphic is affected even by a
            // modifier that comes after it among the components.
            if (component.IsRunning && component is IDrawModifier modifier)
                TryModify(modifier, component, ref own, ref children);
        }

        foreach (var component in target.ComponentSpan)
        {
            if (component.IsRunning && component is Graphic { Color.A: > 0 } graphic && own.Opacity > 0)
                TryDraw(graphic, new Painter(list, viewport, target, own) { Grey = graphic.IsGrey(own) });
        }

        for (var i = 0; i < target.Children.Count && children.Opacity > 0 && !children.Clip.IsEmpty; i++)
        {
            if (target.Children[i] is { IsShown: true } child)
                Draw(child, children, list, viewport);
        }
    }

    private static void TryModify(IDrawModifier modifier, Component component, ref DrawState own, ref DrawState children)
    {
        try
        {
            modifier.Modify(ref own, ref children);
        }
        catch (Exception error)
        {
            component.ReportOnce(error);
        }
    }

    private static void TryDraw(Graphic graphic, in Painter painter)
    {
        try
        {
            graphic.Draw(painter);
        }
        catch (Exception error)
        {
            graphic.ReportOnce(error);
        }
    }

    private static Control? HitTest(SceneObject target, Vector2 point)
    {
        Control? own = null;
        foreach (var component in target.ComponentSpan)
        {
            if (!component.IsRunning)
                continue;
            // Gives up the whole branch, including a control already found on this same object.
            if (component is Group { PassThrough: true } || (component is Clip && !target.WorldRect.Contains(point)))
                return null;
            own ??= component as Control;
        }

        // Later children are drawn over earlier ones, and all of them over their parent, so the
        // last child is asked first and the object itself last.
        for (var i = target.Children.Count - 1; i >= 0; i--)
        {
            if (target.Children[i] is { IsShown: true } child && HitTest(child, point) is { } hit)
                return hit;
        }

        return own is not null && target.Rect.Contains(own.ToLocal(point)) ? own : null;
    }
}
