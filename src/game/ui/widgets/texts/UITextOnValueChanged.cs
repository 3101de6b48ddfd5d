using System.Globalization;

namespace Glimmerfall.Game;

/// <summary>Adds as many stars as the number in an input field says, at each change; awakened stars for a negative one.</summary>
public sealed class UITextOnValueChanged : Component
{
    /// <summary>A typed number could otherwise hang the game.</summary>
    private const int MostStars = 100;

    public InputField? CurText;
    public Transform? Root;
    public SceneObject? StarPrefab;
    public int StarSum;

    protected override void OnStart()
    {
        (Root, StarPrefab) = (this.ExpectChild(Transform.Parent, "StarImgPanel"), this.ExpectChild(Transform.Parent, "Star")?.SceneObject);
        StarPrefab.Show(false);
        CurText = GetComponent<InputField>();
        CurText?.ValueChanged.Add(text =>
        {
            DebugEx.Log(text);
            AddStars();
        });
        AddStars();
    }

    private void AddStars()
    {
        if (IsDestroyed || !CurText.IsAlive() || !Root.IsAlive() || !StarPrefab.IsAlive()) return;
        if (!int.TryParse(CurText.Text, CultureInfo.InvariantCulture, out var count) || count is < -MostStars or > MostStars) return;

        StarSum = count;
        for (var i = 0; i < Math.Abs(count); i++)
        {
            var star = StarPrefab.Copy(Root);
            star.Transform.LocalScale = Vector3.One;
            if (count < 0) star.GetComponent<Image>()?.Sprite = BuiltIns.Load<Sprite>("UI/Star_JueXing");
            star.SetActive(true);
        }
    }
}
