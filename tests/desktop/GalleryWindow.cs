namespace Glimmerfall.Desktop.Tests;

/// <summary>
/// Shows the gallery of controls in the program's real window and prints what arrives at them. It is a process of its own,
/// because a process has one video driver and the tests' is the offscreen one.
/// </summary>
internal static class GalleryWindow
{
    public static Command Start(VirtualDisplay display) => new("dotnet", [typeof(GalleryWindow).Assembly.Location], display.Name);

    private static void Main()
    {
        using var window = new Window(new PlayOptions { DataFolder = "", Size = (1280, 720) });
        window.Show("Glimmerfall");
        using var game = Gallery.Start();
        var (list, field) = (Gallery.Get<ScrollRect>("List"), Gallery.Get<InputField>("Form/Field"));
        list.Inertia = false;
        var button = Gallery.Get<Button>("Form/Button");
        button.Clicked.Add(() => Console.WriteLine($"clicked, list at {(int)MathF.Round(list.Content!.AnchoredPosition.Y)}"));
        field.EditEnded.Add(text => Console.WriteLine($"entered {text}, clipboard {Input.Clipboard}"));

        Console.OutputEncoding = new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        var wasTyping = false;
        window.Exchange();
        Console.WriteLine("ready");
        while (!App.IsQuitting)
        {
            window.Exchange();
            if (field.IsFocused && !wasTyping) Console.WriteLine("typing");
            wasTyping = field.IsFocused;
            game.Step();
            Thread.Sleep(2);
        }
    }
}
