/*
 * Turns SDL events into engine input: Take passes each one through Translate and adds the result
 * to the InputFeed, dropping those without a counterpart. Mouse and finger positions both become
 * shares of the window before ToPixels flips and scales them. FollowCaret works the other way and
 * tells SDL where the engine's caret lies, comparing it with the area remembered from its last
 * call. Constructing the object also makes it the feed's clipboard.
 */
using SDL;
using static SDL.SDL3;

namespace Glimmerfall.Desktop;

/// <summary>Turns a window's events into the engine's. SDL counts in points from the top left, the engine in pixels from the bottom left.</summary>
internal sealed unsafe class WindowInput : IClipboard
{
    /// <summary>
    /// Several SDL keys may share one engine key, as Return and the keypad's Enter do. A key
    /// missing here gives no Key event; its characters arrive through SDL's text events while text
    /// input is on.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_AC_BACK] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_A] = Key.A,
        [SDL_Keycode.SDLK_C] = Key.C,
        [SDL_Keycode.SDLK_V] = Key.V,
        [SDL_Keycode.SDLK_X] = Key.X,
    };

    private readonly SDL_Window* _window;
    private readonly InputFeed _feed = World.Get<InputFeed>();
    /// <summary>
    /// The area last told to SDL, null while text input is off. It doubles as the on/off state, so
    /// only FollowCaret may change it.
    /// </summary>
    private Rect? _typingArea;

    public WindowInput(SDL_Window* window)
    {
        _window = window;
        _feed.Clipboard = this;
    }

    string IClipboard.Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>
    /// Each axis is at least 1, because Mouse divides by this and a window reported as 0 wide would
    /// give infinite or NaN positions.
    /// </summary>
    private Vector2 SizeInPoints
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(_window, &width, &height);
            return Vector2.Max(new Vector2(width, height), Vector2.One);
        }
    }

    /// <summary>Before SDL's video starts.</summary>
    public static void SetHints()
    {
        // The engine lets a finger stand for the mouse itself, and its input field draws the unfinished text.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        // The click that brings the window to the front also arrives as a button press, instead of
        // being swallowed.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
    }

    public void Take(in SDL_Event happened)
    {
        if (Translate(happened) is { } translated) _feed.Add(translated);
    }

    /// <summary>Switches the input method on and off with the caret, and keeps its window beside it.</summary>
    public void FollowCaret()
    {
        var wanted = Input.TypingArea;
        if (wanted == _typingArea) return;

        if (wanted is { } caret)
        {
            // With a screen of 1600 by 1200 pixels in a window of 800 by 600 points the scale is
            // 0.5. A caret from Y 100 to 140 has its top 1200 - 140 = 1060 pixels below the
            // screen's top, which gives y = 530 and a height of 20 points.
            var scale = SizeInPoints / Screen.Size;
            var (topLeft, size) = (new Vector2(caret.X, Screen.Height - caret.Max.Y) * scale, caret.Size * scale);
            // The casts cut off fractions, so the extra 1 keeps a caret thinner than a point from
            // having no width.
            var area = new SDL_Rect { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)size.X + 1, h = (int)size.Y };
            SDL_SetTextInputArea(_window, &area, 0);
        }

        // The two areas differ here, so null means that text input was on and has to stop. It
        // starts only when coming from null; a caret that merely moves keeps the input already
        // running.
        if (wanted is null) SDL_StopTextInput(_window);
        else if (_typingArea is null) SDL_StartTextInput(_window);
        _typingArea = wanted;
    }

    /// <summary>
    /// Takes shares of the window from its top left: (0.25, 0.25) on a screen of 800 by 600 becomes
    /// (200, 450).
    /// </summary>
    private static Vector2 ToPixels(Vector2 fromTopLeft) => new Vector2(fromTopLeft.X, 1 - fromTopLeft.Y) * Screen.Size;

    /// <summary>
    /// SDL gives finger positions as shares of the window already, so nothing is divided by its
    /// size as in Mouse. The mask keeps the low 31 bits of the id, which makes the pointer
    /// non-negative.
    /// </summary>
    private static InputEvent Finger(InputKind kind, in SDL_TouchFingerEvent finger) =>
        new(kind) { Pointer = (int)((ulong)finger.fingerID & int.MaxValue), Position = ToPixels(new Vector2(finger.x, finger.y)) };

    /// <summary>
    /// The left and right keys count alike, and both Ctrl and the GUI key become Command.
    /// </summary>
    private static KeyModifiers Modifiers(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0)
        | ((held & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 ? KeyModifiers.Command : 0);

    private InputEvent Mouse(InputKind kind, float x, float y) => new(kind) { Position = ToPixels(new Vector2(x, y) / SizeInPoints) };

    /// <summary>
    /// The left-button guard covers both down and up, so other buttons fall through to null. Losing
    /// the focus gives Leave even while a button is held, whereas the mouse leaving the window does
    /// so only with the left button up.
    /// </summary>
    private InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => Mouse(InputKind.Move, e.motion.x, e.motion.y),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT =>
            Mouse(e.button.down ? InputKind.Press : InputKind.Release, e.button.x, e.button.y),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => Mouse(InputKind.Wheel, e.wheel.mouse_x, e.wheel.mouse_y) with { Wheel = new(e.wheel.x, e.wheel.y) },

        // A held button keeps the mouse with the window, so that a drag may go on outside it.
        SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when (SDL_GetMouseState(null, null) & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) == 0 =>
            new InputEvent(InputKind.Leave),
        SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST => new InputEvent(InputKind.Leave),
        SDL_EventType.SDL_EVENT_FINGER_DOWN => Finger(InputKind.Press, e.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_MOTION => Finger(InputKind.Move, e.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_UP => Finger(InputKind.Release, e.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_CANCELED => Finger(InputKind.Leave, e.tfinger),
        SDL_EventType.SDL_EVENT_KEY_DOWN when Keys.TryGetValue(e.key.key, out var key) =>
            new InputEvent(InputKind.Key) { Key = key, Modifiers = Modifiers(e.key.mod), IsRepeat = e.key.repeat },
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent(InputKind.Text) { Text = e.text.GetText() ?? "" },
        SDL_EventType.SDL_EVENT_TEXT_EDITING => new InputEvent(InputKind.Composition) { Text = e.edit.GetText() ?? "" },
        _ => null,
    };
}
