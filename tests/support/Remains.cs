using Glimmerfall.Desktop;
using Glimmerfall.Game;

namespace Glimmerfall.Testing;

/// <summary>
/// What is alive in the game: two of these, taken before and after something was done and undone, show whether it leaks.
/// Textures are those that the device holds, and pictures the different ones among them: the game keeps what it has shown in
/// case it is wanted again, so the two grow together while new things are first seen, and a texture made again and kept shows
/// as one more texture of a picture that was there. Lua references are the functions and tables that the host still holds.
/// </summary>
public readonly record struct Remains(int SceneObjects, int Routines, int Tweens, int Timers, int Textures, int Pictures, int LuaReferences)
{
    /// <summary>
    /// After both collectors have freed what they can, and the device, at its next picture, has let go of the textures of collected
    /// assets. What the game keeps in case it is wanted again, such as the sprites that it has shown, counts as well: it grows only
    /// while new things are first seen.
    /// </summary>
    public static Remains Take(TestGame game)
    {
        var luaReferences = game.CountLuaReferences();
        game.Screenshot();
        var census = Census.Take();
        var textures = ((GlDevice)World.Current.Find<IGraphicsDevice>()!).Drawing.Textures.ToList();
        return new(census.SceneObjects, census.Routines, census.Tweens, CMgrTimer.Instance.TimerCount, textures.Count,
            textures.Select(Picture).Distinct().Count(), luaReferences);
    }

    /// <summary>What this would have been had the pictures first seen by the later one been there already, to compare with it.</summary>
    public Remains WithPicturesOf(Remains later) => this with { Textures = Textures + later.Pictures - Pictures, Pictures = later.Pictures };

    /// <summary>What the texture shows. What a render texture shows changes, so it is only its name and size.</summary>
    private static (string, int, int, int) Picture(Texture texture)
    {
        var content = new HashCode();
        if (texture is not RenderTexture) content.AddBytes(texture.Bytes);
        return (texture.Name, texture.Width, texture.Height, content.ToHashCode());
    }

    /// <summary>The managed heap and the Lua heap together, in bytes, once both have been collected.</summary>
    public static long Bytes(TestGame game)
    {
        game.CountLuaReferences();
        return GC.GetTotalMemory(forceFullCollection: true) + game.Lua<long>("return math.floor(collectgarbage('count') * 1024)");
    }
}
