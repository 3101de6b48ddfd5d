/*
 * Makes a battle role and, where the battle is displayed, ties it to its view. CreatLeft chooses
 * how the role is made, leaves it in the shared nearRoleData and copies the descriptive values
 * onto it. SetPace and ShowBasePower take the role as an argument and pass over one without a
 * view, so they can also be called in a battle that is only calculated.
 */
namespace Glimmerfall.Game;

// A displayed role is built on its view, which the rows then set up.
public sealed partial class CreatRoleData
{
    /// <summary>Begins a role, of either side.</summary>
    public static void CreatLeft(
        bool m_IsMonster, string? m_Icon, string? m_Name, string? m_Rolepicturespine, float m_Rolepicturespine_X, float m_Rolepicturespine_Y,
        float m_Rolepicturespine_Size, float m_Qzoom, float m_MinStart, int m_Rank, int m_Attackmode, int m_Casteranimation, string m_AtkName,
        string m_Attackdescription, bool m_IsAwaken, int m_Occupation, int AtkNumber, CAnimation? m_myAni)
    {
        // OnlyFightData must be settled before this call, since it decides which kind of role is
        // made. A missing view is an error in a displayed battle only; the other branch never
        // looks at m_myAni.
        var role = nearRoleData = CQDBattleLoop.OnlyFightData
            ? OnBareObject()
            : OnView(m_myAni ?? throw new MissingObjectException($"The role '{m_Name}' needs a view, since the battle is displayed."));
        role.IsMonster = m_IsMonster;
        role.Icon = m_Icon;
        role.RoleName = m_Name;
        role.Qzoom = m_Qzoom;
        role.MinStart = m_MinStart;
        role.Rank = m_Rank;
        role.Attackmode = m_Attackmode;
        role.Casteranimation = (CBattleRoleData.CameraMoveType)m_Casteranimation;
        role.AtkName = m_AtkName;
        role.Attackdescription = m_Attackdescription;
        role.IsAwaken = m_IsAwaken;
        role.Occupation = m_Occupation;
        role.AtkNumber = AtkNumber;
    }

    static partial void SetPace(CBattleRoleData role, float m_ForwardType, float m_BackType, float m_TimeNext, int m_TypeBefor, int m_TypeAfter, int m_GameID)
    {
        if (role.View is not { } view) return;
        // SlowestPace is the base of both paces, so a given 0 comes out as SlowestPace and not as
        // a standstill.
        role.ForwardType = m_ForwardType + SlowestPace;
        role.BackType = m_BackType + SlowestPace;
        view.GameID = m_GameID;
        // Reads the ForwardType set just above, base included, so the order matters. A ForwardType
        // of 2 gives twice CBattleData.Fly_Speed, times ALLScal.
        view.Fly_Speed = CBattleData.ALLScal * (role.ForwardType * CBattleData.Fly_Speed);
        view.Back_Speed = CBattleData.ALLScal * (role.BackType * CBattleData.Fly_Speed);
        view.Lengt_ω = m_TimeNext;
        view.MoveBefType = m_TypeBefor;
        view.MoveAftType = m_TypeAfter;
    }

    static partial void ShowBasePower(CBattleRoleData role) => role.View?.myHpUi.Uidata_AtkOrSup_Base = role.m_Atk;

    static partial void Preload(int effectId)
    {
        var ids = CQDEffectShowMgr.Current.List_EffectId;
        // Keeps an id once, however many callers ask for it.
        if (!ids.Contains(effectId)) ids.Add(effectId);
    }

    private static partial bool ShakesInShortForm() => CMgrCamera.Instance.IsTestModl;

    private static CBattleRoleData OnView(CAnimation view)
    {
        var role = view.SceneObject.AddComponent<CBattleRoleData>();
        role.Rolepicturespine = view.SceneObject.Name;
        role.MyAni = view;
        view.roleData = role;
        return role;
    }
}
