/*
 * Slides the difficulty panel between two pages, reorders its buttons and fills in the texts of a
 * check point. IsPanelMove is set when a slide starts and blocks further ones until its tween is
 * killed. OnStart publishes the component as Instance, which is null before that.
 */
namespace Glimmerfall.Game;

/// <summary>
/// UIImageSwitch casts a plain number to this, so the order is part of the contract: 3 means
/// Hard_Unselected.
/// </summary>
public enum Enum_CurBattleMode
{
    None,
    Normal_Unselected,
    Normal_Selected,
    Hard_Unselected,
    Hard_Selected,
    Nightmare_Unselected,
    Nightmare_Selected,
}

/// <summary>Pages the difficulty panel of the check-point screen, and keeps its buttons in order.</summary>
public sealed class UIBattleChooseBtn : Component
{
    private const float PageWidth = 956;
    private const float PageSeconds = 1;
    private const int ToFirstPage = 1;
    private const int ToSecondPage = 2;

    public static UIBattleChooseBtn? Instance;

    public float Start_Value, End_Value, Total_Time;
    public Enum_CurBattleMode curMode;
    public bool IsPanelMove;

    public void InitBtn() { }

    /// <summary>Ignored during a move, and at the page asked for.</summary>
    public void PanelDoMove(SceneObject panelObj, int Forward)
    {
        var x = panelObj.Transform.LocalPosition.X;
        // At x 0 a request for page two gives -956. Asked again at -956 it gives 0 and is ignored,
        // while page one gives 956, back to 0.
        var shift = Forward == ToSecondPage && x > -PageWidth ? -PageWidth : Forward == ToFirstPage && x < 0 ? PageWidth : 0;
        if (IsPanelMove || shift == 0) return;

        IsPanelMove = true;
        panelObj.Transform.TweenLocalPosition(Coordinate.X, x + shift, PageSeconds).Eased(Ease.OutExpo).WhenKilled(() => IsPanelMove = false);
    }

    public void UIImageSwitch(SceneObject cur_Btn, SceneObject last_Btn, float startValue, float endValue, float totalTime, int modeNum)
    {
        var mode = (Enum_CurBattleMode)modeNum;
        if (mode is Enum_CurBattleMode.Normal_Unselected or Enum_CurBattleMode.Hard_Unselected or Enum_CurBattleMode.Nightmare_Unselected)
        {
            // Each button goes to the front of the order in turn, so last_Btn ends up first and
            // cur_Btn second.
            foreach (var button in (ReadOnlySpan<SceneObject>)[cur_Btn, last_Btn])
            {
                button.Transform.MoveToFirst();
                DebugEx.Log(button.Name);
            }
        }

        DebugEx.Log(cur_Btn.GetComponent<Image>() is null);
        (Start_Value, End_Value, Total_Time) = (startValue, endValue, totalTime);
    }

    public void CheckPointEnterImgUpdate(string mode, string Name, SceneObject text, SceneObject modeTxt) =>
        (text.Require<TextGraphic>().Text, modeTxt.Require<TextGraphic>().Text) = (Name, mode);

    protected override void OnStart() => (Instance, curMode) = (this, Enum_CurBattleMode.Normal_Selected);
}
