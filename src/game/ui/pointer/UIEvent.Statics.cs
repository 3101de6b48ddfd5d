/*
 * Registers script functions on an element's UIEvent and answers questions about the pointer.
 * Registration goes through Get, which adds the component on first use and reuses it later, so
 * functions of different kinds collect on one component while a second of the same kind replaces
 * the first. The frame loop and the pointer handlers of the class then call them. The pointer
 * queries prefer the first touch and fall back to the mouse-like pointer when there is none.
 */
namespace Glimmerfall.Game;

// How the scripts register their functions and ask about the pointer.
public sealed partial class UIEvent
{
    private static Touch? FirstTouch => Input.TouchCount > 0 ? Input.GetTouch(0) : null;

    public static UIEvent Get(SceneObject pGo)
    {
        // A graphic that is no raycast target would let the pointer pass through, and the element
        // would get no events from it.
        pGo.GetComponent<Graphic>()?.RaycastTarget = true;
        return pGo.GetOrAddComponent<UIEvent>();
    }

    public static UIEvent LuaClick(SceneObject pGo, LuaFunction? pFun) => Set(pGo, element => element.OnClick = pFun);

    /// <summary>
    /// An element has one userData, shared by the click and the press events, so the last
    /// registration that brings data wins. Fields that an overload does not take, such as _image
    /// here, keep their earlier values.
    /// </summary>
    public static void LuaClick(SceneObject pGo, LuaFunction? pFun, object? p_userData) => LuaClick(pGo, pFun).userData = p_userData;

    public static void LuaClick(SceneObject pGo, LuaFunction? pFun, object? p_userData, Image? image) =>
        Set(pGo, element => (element.OnClick, element.userData, element._image) = (pFun, p_userData, image));

    public static void LuaClick(SceneObject pGo, LuaFunction? pFun, object? p_userData, Image? image, string? color) =>
        Set(pGo, element => (element.OnClick, element.userData, element._image, element._enterColor) = (pFun, p_userData, image, color));

    public static void LuaLongClick(SceneObject pGo, LuaFunction? pFun) => Get(pGo).OnLongClick = pFun;

    /// <summary>In spite of its name this registers a plain click.</summary>
    public static void LuaLongClick(SceneObject pGo, LuaFunction? pFun, object? p_userData) => LuaClick(pGo, pFun, p_userData);

    /// <summary>
    /// Unlike OnLongClick, which waits for durationThreshold, this one is due after about 0.016
    /// held seconds.
    /// </summary>
    public static void LongClick(SceneObject pGo, LuaFunction? pFun) => Get(pGo).OnLongPressClick = pFun;

    public static void LongClick(SceneObject pGo, LuaFunction? pFun, object? p_userData) =>
        Set(pGo, element => (element.OnLongPressClick, element.userData) = (pFun, p_userData));

    /// <summary>
    /// While a LongClick function is set, holding never gets as far as this one, because that
    /// function is due earlier and ends the press.
    /// </summary>
    public static void PressClick(SceneObject pGo, LuaFunction? pFun) => Get(pGo).OnPressEvent = pFun;

    public static void PressClick(SceneObject pGo, LuaFunction? pFun, object? p_userData) =>
        Set(pGo, element => (element.OnPressEvent, element.userData) = (pFun, p_userData));

    public static void AlwaysLongClick(SceneObject pGo, LuaFunction? pFun) => Get(pGo).OnLongAlwaysClick = pFun;

    public static UIEvent LuaPressClick(SceneObject pGo, LuaFunction? pFun) => Set(pGo, element => element.OnPressClick = pFun);

    public static UIEvent OnPointDown(SceneObject pGo, LuaFunction? pFun) => Set(pGo, element => element.PointerDown = pFun);

    /// <summary>
    /// Runs in every frame without a press, not once at the release.
    /// </summary>
    public static UIEvent OnPointUpOrExit(SceneObject pGo, LuaFunction? pFun) => Set(pGo, element => element.PointerUp = pFun);

    /// <summary>Ends the press too. The repeat, the press event that keeps the click, and the user data stay.</summary>
    public static void ClearFun(SceneObject pGo) => pGo.GetComponent<UIEvent>()?.DropFunctions();

    public static bool GetButton_Downing() => FirstTouch is { } touch ? touch.Phase != TouchPhase.Ended : Input.IsPointerHeld;

    public static bool GetButton_Down() => FirstTouch is { } touch ? touch.Phase == TouchPhase.Began : Input.PointerWentDown;

    /// <summary>
    /// Without a touch, a release in the same frame as a new press counts only as the press.
    /// </summary>
    public static bool GetButton_Up() => FirstTouch is { } touch ? touch.Phase == TouchPhase.Ended : Input.PointerWentUp && !Input.PointerWentDown;

    public static float GetInput_X() => (FirstTouch?.Position ?? Input.PointerPosition).X;

    public static float GetInput_Y() => (FirstTouch?.Position ?? Input.PointerPosition).Y;

    private static UIEvent Set(SceneObject owner, Action<UIEvent> change)
    {
        var element = Get(owner);
        change(element);
        return element;
    }

    private void DropFunctions()
    {
        OnClick = OnLongClick = OnLongPressClick = OnPressClick = PointerDown = PointerUp = null;
        // Otherwise the functions that stay registered could still fire for the press in progress.
        isPointerDown = false;
    }
}
