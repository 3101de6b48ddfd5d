/*
 * Prepares battles whose roles have a full display of bars, labels and hit numbers, for test
 * classes that derive from it. The constructor registers an icon and a bar shader, gives Stage the
 * template for ordinary roles, and replaces the built-in display of the world boss. It also hands
 * the top panel script functions that write down what they are told. Tests get a display from
 * HudOf or BossHud, act on it, and read the notes with Told.
 */
namespace Glimmerfall.Game.Tests;

/// <summary>A battle whose roles have complete displays, with a script that notes what the top panel is told.</summary>
public abstract class HudBattleTest : BattleViewTest
{
    protected HudBattleTest()
    {
        // The display loads skill icons by path, so a plain white picture is put where one named
        // icon is looked up.
        Game.Res.Add("Assets/ABOriginal/Altas/Dynamic/Skill/icon.png", Texture.White.EncodePng());
        // A shader that ignores its uniforms when drawing. They are declared so that the bars have
        // values to set and tests have values to read.
        Game.BuiltIns["Bar.glsl"] = """
            uniform float _xuetiao = 1.0;
            uniform float _xuetiaoYanchi = 1.0;
            uniform vec4 _TopColor = vec4(1.0, 1.0, 1.0, 1.0);
            vec4 shade() { return color; }
            """;
        // Set once the base constructor has made the stage, and before a test asks for roles. The
        // number is inactive because it serves as a pattern to copy.
        Stage.preUI = Game.Template("""
            components:
              CRoleUI:
                { Hpbar: //Left, Hpbar2: //Right, Shield_Hpbar: //Shield, Shield_HpBg: //ShieldBack, Hptext: //Hp, Prefab_Root: //Labels,
                  BuffText_Left: //BuffText_Left, HitNumber_Root: //Numbers, Prefab_HitHp: //Number }
            children:
              - name: Bars
                children:
                  - { name: Left, components: &bar { MeshRenderer: { Material: { shader: Bar.glsl } } } }
                  - { name: Right, components: *bar }
                  - { name: Shield, components: *bar }
                  - { name: ShieldBack }
                  - { name: Hp, components: { MeshText: } }
              - name: Labels
                children:
                  - name: BuffText_Left
                    components: { MeshText: , UIBuffIconShow: { Text_BuffName: ./Name, Buff_BG: ./Plate, Buff_Skill: ./Mark } }
                    children:
                      - { name: Name, components: { MeshText: } }
                      - { name: Plate, components: { Image: } }
                      - { name: Mark, components: { Image: } }
                  - name: BuffText_Left(Clone)
              - name: Numbers
              - { name: Number, active: false, components: { MeshText: { Color: "#ff00ff" } } }
            """);
        // The health bar and the shield bar share the object Frame here, so a change to one also
        // shows on the other.
        Game.BuiltIns["PrefabUI/RoleUIBoss02.prefab"] = """
            components:
              CRoleUI:
                { IsWorldBoss: true, Hpbar: //Frame, HpBarBg: //Strip, Shield_Hpbar: //Frame, Right_HpbarBG: //Cap, WorldBossBuffRoot: //Buffs }
            children:
              - { name: HPDown, components: { Canvas: } }
              - name: HPTop
                children:
                  - { name: Frame, components: { Image: } }
                  - { name: Strip, components: { Image: } }
                  - { name: Cap, components: { Image: } }
                  - { name: Buffs, components: { RectTransform: } }
            """;
        // note builds a function that writes its word and first argument, such as "hp 5". The base
        // callback gets five arguments and passes on the last, so it gives "icons 3" for a count
        // of 3.
        Game.Lua("""
            told = {}
            local function note(word) return function(first) told[#told + 1] = word .. " " .. first end end
            local panel = Host.CQDUIMgr
            panel.SetFuc_UpdataTopValue(note "hp")
            panel.SetFuc_TopIconAdd(note "add")
            panel.SetFuc_TopIconDel(note "remove")
            panel.SetFuc_TopIconAdd_Boss(note "boss add")
            panel.SetFuc_TopIconDel_Boss(note "boss remove")
            panel.SetFuc_UpdataTopValue_Base(function(_, _, _, _, count) note "icons"(count) end)
            """);
    }

    /// <summary>What the top panel has been told since the last call.</summary>
    protected string[] Told() => Game.Lua<string[]>("local all = told; told = {}; return all");

    protected static CRoleUI HudOf(CAnimation view)
    {
        // The display takes its values from the role's data, so the role must already have some.
        view.myHpUi.InitUIdata(view.roleData!);
        return view.myHpUi;
    }

    protected CRoleUI BossHud()
    {
        var boss = WorldBoss();
        // Has to come first, because HudOf reads myHpUi right away and would otherwise set up
        // whatever display the boss had before.
        boss.SetBossUI();
        return HudOf(boss);
    }
}
