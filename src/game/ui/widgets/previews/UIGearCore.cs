using System.Globalization;

namespace Glimmerfall.Game;

/// <summary>What the gear screen's script needs of the host: a camera preview and random numbers.</summary>
public sealed class UIGearCore : Component
{
    private const int DepthBits = 24;

    /// <summary>The last one that ran.</summary>
    public static UIGearCore? Instance;

    private RenderTexture? QiangHuaRawImg;
    private Camera? _previewCamera;

    public static int GetScene_X() => Screen.Width;

    public static int GetScene_Y() => Screen.Height;

    /// <summary>Both ends can come up.</summary>
    public int GetRandNum(int Min, int Max) => Min >= Max ? Min : Max < int.MaxValue ? Dice.Range(Min, Max + 1) : Dice.Range(Min, Max) + 1;

    public float GetRandNumFloat(float Min, float Max)
    {
        DebugEx.LogError(FormattableString.Invariant($"当前随机数范围是{Min} ~ {Max}"), this);
        return Min < Max ? Dice.Range(Min, Max) : Min;
    }

    /// <summary>0 when a bound is 0 or no number.</summary>
    public float GetRandCoreData(string? Min, string? Max)
    {
        var (min, max) = (ReadBound("试图获得最小值Float", Min), ReadBound("试图获得最大值Float", Max));
        return min != 0 && max != 0 ? Dice.Range(min, max) : 0;
    }

    /// <summary>Shows what a camera sees in a copy of a template with a raw image. An earlier preview ends.</summary>
    public void InitRawCamPanel(SceneObject camObj, SceneObject template, SceneObject Root)
    {
        var camera = camObj.Require<Camera>();
        template.Require<RawImage>();
        EndPreview();
        (_previewCamera, QiangHuaRawImg) = (camera, RenderTexture.Temporary(Screen.Width, Screen.Height, DepthBits));
        (camera.TargetTexture, camera.Enabled) = (QiangHuaRawImg, true);

        var panel = template.Copy();
        panel.SetActive(true);
        var picture = panel.Require<RawImage>();
        picture.Texture = QiangHuaRawImg;
        DebugEx.LogError("RT更新" + QiangHuaRawImg.Name, this);
        panel.Transform.SetParent(Root.Transform);
        panel.Transform.LocalScale = Vector3.One;
        picture.SetNativeSize();
        panel.Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnStart() => Instance = this;

    protected override void OnDestroy() => EndPreview();

    private float ReadBound(string label, string? text)
    {
        var isNumber = float.TryParse(text, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value);
        if (!isNumber) value = 0;
        DebugEx.LogError(FormattableString.Invariant($"{label}{isNumber}   {value}"), this);
        return value;
    }

    /// <summary>The camera is switched off, or it would draw into the texture's next user, or onto the screen.</summary>
    private void EndPreview()
    {
        if (_previewCamera.IsAlive() && _previewCamera.TargetTexture == QiangHuaRawImg)
            (_previewCamera.TargetTexture, _previewCamera.Enabled) = (null, false);
        QiangHuaRawImg.IfAlive()?.Release();
    }
}
