namespace Glimmerfall.Engine;

/// <summary>Told for every object from the hit one up to the root, unless the pointer was over it already.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

/// <summary>Moving on to a descendant is not leaving. A lifted finger leaves everything.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent pointer);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told on the pressed object, wherever the pointer is by then; also when another object takes the drag.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Told at the press, on the object that would be dragged.</summary>
public interface IPrepareDragHandler
{
    void OnPrepareDrag(PointerEvent pointer);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}

/// <summary>Only an object with this handler is dragged, and so hears of the drag's beginning and end.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}

/// <summary>A press selects the nearest object with this handler, or nothing. The selected object gets keys and text.</summary>
public interface IKeyboardHandler
{
    void OnSelect() { }

    void OnDeselect() { }

    /// <summary>Answers whether it has used the event. An unused arrow key moves the selection.</summary>
    bool OnKeyboard(InputEvent happened);
}

/// <summary>Finds and calls the enabled handlers of a kind. A failing handler is logged and ends only its own call.</summary>
internal static class Handlers
{
    public static SceneObject? Nearest<T>(SceneObject? from) where T : class
    {
        for (var level = from.IfAlive()?.Transform; level is not null; level = level.Parent)
        {
            foreach (var component in level.SceneObject.Components)
            {
                if (component is T && component.IsActiveAndEnabled) return level.SceneObject;
            }
        }

        return null;
    }

    public static void Send<T, TArgument>(SceneObject? target, TArgument argument, Action<T, TArgument> call) where T : class
    {
        if (!target.IsAlive()) return;
        foreach (var component in target.Components)
        {
            try
            {
                if (component is T handler && component.IsActiveAndEnabled) call(handler, argument);
            }
            catch (Exception failure)
            {
                Log.Exception(failure, component);
            }
        }
    }
}
