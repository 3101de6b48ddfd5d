/*
 * Drives the gallery program in a real window on a virtual display, with xdotool for the input and
 * the program's printed lines as the answers. Each ReadLine waits for the effect of the input
 * before it, so inputs and expected lines have to keep the same order.
 */
namespace Glimmerfall.Desktop.Tests;

public class WindowInputTests
{
    [Fact]
    public void A_click_a_drag_the_wheel_and_typed_text_arrive_through_a_real_window()
    {
        using var display = new VirtualDisplay();
        display.AddKeys("你好");
        using var gallery = GalleryWindow.Start(display);
        Assert.Equal("ready", gallery.ReadLine());
        var window = display.FindWindow();
        display.Xdotool("windowfocus", "--sync", window);
        // Commands are split at each space, so neither a key name nor typed text may hold one.
        void Do(string commands) => display.Xdotool(commands.Replace("at ", $"mousemove --window {window} ").Split(' '));

        Do("at 200 64 click 1");
        Assert.Equal("clicked, list at 0", gallery.ReadLine());

        // The first move begins the drag and the second scrolls. The key keeps them from being merged into one.
        Do("at 540 400 mousedown 1 at 540 380 key Home at 540 230 mouseup 1 click 5 at 200 64 click 1");
        Assert.Equal("clicked, list at 210", gallery.ReadLine());

        Do("at 200 268 click 1");
        Assert.Equal("typing", gallery.ReadLine());
        Do("type ab你好");
        // Shift+Left selects just the last character, so 好 alone is copied while Return enters the
        // whole text.
        Do("key shift+Left ctrl+c Return");
        Assert.Equal("entered ab你好, clipboard 好", gallery.ReadLine());

        display.Close(window);
        Assert.Equal(0, gallery.WaitForExit().Status);
    }
}
