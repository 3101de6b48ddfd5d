/*
 * Gathers numbered keys and values into parallel lists, compares the values with copies from the
 * previous call, and writes to the graphic's material only when something differs. Enabling,
 * animation and SetDirty all end in SetMaterialDirtyEx, which refills the lists, updates the
 * copies and then pushes. A change found while there is no live material stays pending in
 * MaterialDirtyEx until a later call finds one. The mesh passes through untouched.
 */
namespace Glimmerfall.Game;

/// <summary>Hands its fields, which clips can animate, to the named properties of its graphic's shared material.</summary>
public sealed class MaterialImage : MeshEffect, IAnimationListener
{
    private const int Slots = 6;

    /// <summary>Not read: the material is the graphic's.</summary>
    public Material? SharedMaterial;

    public string? FloatKey1, FloatKey2, FloatKey3, FloatKey4, FloatKey5, FloatKey6;
    public string? ColorKey1, ColorKey2, ColorKey3, ColorKey4, ColorKey5, ColorKey6;
    public string? TexKey1;
    public float Float1, Float2, Float3, Float4, Float5, Float6;
    public Color Color1, Color2, Color3, Color4, Color5, Color6;
    public Texture? Tex1;

    private Image? _Img;
    private Texture? _Tex1;
    private bool MaterialDirtyEx;

    public Image? GraphicImage => _Img ??= Graphic as Image;

    public List<float> FloatList { get; } = Filled(0f);

    /// <summary>As last pushed.</summary>
    public List<float> _FloatList { get; } = Filled(0f);

    public List<Color> ColorList { get; } = Filled(Color.White);

    /// <summary>As last pushed.</summary>
    public List<Color> _ColorList { get; } = Filled(Color.Clear);

    public List<string?> FloatKeyList { get; } = Filled<string?>("");

    public List<string?> ColorKeyList { get; } = Filled<string?>("");

    public void SetValidKey()
    {
        // Position ties a key to its value: FloatKey3 and Float3 both land at index 2, so the
        // argument order must match in each pair of calls.
        Refill(FloatKeyList, FloatKey1, FloatKey2, FloatKey3, FloatKey4, FloatKey5, FloatKey6);
        Refill(ColorKeyList, ColorKey1, ColorKey2, ColorKey3, ColorKey4, ColorKey5, ColorKey6);
        Refill(FloatList, Float1, Float2, Float3, Float4, Float5, Float6);
        Refill(ColorList, Color1, Color2, Color3, Color4, Color5, Color6);
    }

    /// <summary>Pushes all keyed values if any value has changed since the last push.</summary>
    public void SetMaterialDirtyEx()
    {
        SetValidKey();
        // The single | makes both Remember calls run. With || a changed float would leave the
        // colours unrecorded, and they would count as changed again at the next call.
        MaterialDirtyEx |= Remember(FloatList, _FloatList) | Remember(ColorList, _ColorList) | Tex1 != _Tex1;
        _Tex1 = Tex1;
        if (!MaterialDirtyEx || Graphic?.Material.IfAlive() is not { } material) return;

        MaterialDirtyEx = false;
        for (var i = 0; i < Slots; i++)
        {
            // A slot with a null or empty key is left out, whatever its value.
            if (FloatKeyList[i] is { Length: > 0 } floatKey) material.SetFloat(floatKey, FloatList[i]);
            if (ColorKeyList[i] is { Length: > 0 } colorKey) material.SetColor(colorKey, ColorList[i]);
        }

        if (!string.IsNullOrEmpty(TexKey1)) material.SetTexture(TexKey1, Tex1);
    }

    public void SetDirty() => SetMaterialDirtyEx();

    void IAnimationListener.OnAnimated() => SetMaterialDirtyEx();

    protected override void OnEnable()
    {
        base.OnEnable();
        SetMaterialDirtyEx();
    }

    protected override void Modify(List<Vertex> triangles)
    {
    }

    private static List<T> Filled<T>(T value) => [.. Enumerable.Repeat(value, Slots)];

    /// <summary>
    /// Callers must pass exactly Slots values, because the loops over these lists index up to that
    /// count.
    /// </summary>
    private static void Refill<T>(List<T> list, params ReadOnlySpan<T> values)
    {
        list.Clear();
        list.AddRange(values);
    }

    /// <summary>Returns whether anything differed.</summary>
    private static bool Remember<T>(List<T> values, List<T> pushed) where T : IEquatable<T>
    {
        var differs = false;
        for (var i = 0; i < Slots; i++)
        {
            // There is no early exit, since the slots after the first difference must be recorded
            // too.
            differs |= !values[i].Equals(pushed[i]);
            pushed[i] = values[i];
        }

        return differs;
    }
}
