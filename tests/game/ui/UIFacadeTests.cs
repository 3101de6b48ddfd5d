/*
 * Checks CQDUIMgr, the static facade through which scripts turn a globe, place and pick markers on
 * it, animate elements and reach the top panel. The constructor must register the marker prefab
 * and load the scene before SetGlobe, which gives the image a texture that the globe's camera
 * draws into. The globe joins its pivot some time after that, so several tests advance the clock
 * first. Loading an empty scene takes the manager away, unless its Instance was read before.
 */
namespace Glimmerfall.Game.Tests;

public sealed class UIFacadeTests : UITest
{
    private const int Linear = (int)Ease.Linear;

    public UIFacadeTests()
    {
        Game.SetUpUI();
        Game.BuiltIns["VFX/Prefab/UI_dituxuanqu.prefab"] = "{ components: { SphereCollider: { Radius: 4 } }, children: [{ name: Pin }] }";
        Game.LoadScene("""
            - { name: QDMgr, components: { CQDBattleMgr: {}, CQDUIMgr: {}, VideoPlayer: {} } }
            - { name: GlobeRotX }
            - name: Terrestrial Globe
              children:
                - name: Terrestrial Globe (1)
                  children: [{ name: TerrestrialGlobeRot }, { name: Sea, components: { SphereCollider: { Radius: 1.6 } } }]
            - { name: Terrestrial Globe Camera, position: [0, 0, -10], components: { Camera: { Orthographic: true, OrthographicSize: 3.6 } } }
            """);
        View = Game.Show("components: { RawImage: }").Require<RawImage>();
        CQDUIMgr.SetGlobe(View);
    }

    private static Transform Pivot => SceneObject.Find("GlobeRotX")!.Transform;

    private RawImage View { get; }

    /// <summary>
    /// The globe is not yet in its pivot at 2.7 seconds but is at 2.9, unless StopGlobeInit came in
    /// between. SetGlobe_X adds to the angle and is ignored while the pivot is empty: the first 10
    /// is lost, then 20 + 10 gives 30. SetGlobeRot_X sets the angle instead, hence 5. SetLookAt
    /// turns the globe itself, so its 40 arrives even when the opening was stopped.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_globe_is_hung_into_its_pivot_after_its_opening_unless_that_is_stopped(bool isStopped)
    {
        var first = View.Texture;
        // The second call must destroy the texture of the first and hand the new one to both the
        // image and the camera.
        CQDUIMgr.SetGlobe(View);
        Game.Advance(2.7);
        Assert.Equal((false, Screen.Size, View.Texture), (first.IsAlive(), View.Texture!.Size, CQDUIMgr.GlobeCamera!.TargetTexture));
        CQDUIMgr.SetGlobe_X(10);
        Assert.Equal(0, Pivot.ChildCount);

        if (isStopped) CQDUIMgr.StopGlobeInit();
        Game.Advance(0.2);
        CQDUIMgr.SetGlobe_X(20);
        Near.Equal(isStopped ? default : new Vector3(0, 3.2172f, 0), CQDUIMgr.Globe!.Transform.Position, 0.01f);
        CQDUIMgr.SetGlobe_X_Dt(10, 0.5f);
        Game.Advance(0.6);
        Near.Equal(new Vector3(isStopped ? 0 : 30, 0, 0), Pivot.LocalEulerAngles);

        CQDUIMgr.SetGlobeRot_X(5, 0.5f);
        CQDUIMgr.SetLookAt(40, 0.5f, Linear);
        Game.Advance(0.6);
        Near.Equal(new Vector3(isStopped ? 0 : 5, 0, 40), CQDUIMgr.Globe.Transform.EulerAngles);
    }

    [Fact]
    public void The_globe_s_picture_goes_with_the_image_that_shows_it()
    {
        var picture = View.Texture;
        Game.Advance(0.1);
        Assert.True(picture.IsAlive());

        // Nothing tells the facade that the image is gone; the texture must still be destroyed and
        // the camera let go of it within 0.1 seconds.
        View.SceneObject.Destroy();
        Game.Advance(0.1);
        Assert.Equal((false, null), (picture.IsAlive(), CQDUIMgr.GlobeCamera!.TargetTexture));
    }

    /// <summary>
    /// Markers stand 1.7 from the centre, just above the sea's radius of 1.6. The axes are x = 1.7
    /// cos(latitude) sin(longitude), y = 1.7 sin(latitude) and z = 1.7 cos(latitude)
    /// cos(longitude). For 60 and 180 this gives y = 1.7 × 0.866 = 1.472 and z = 1.7 × 0.5 × -1 =
    /// -0.85.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 1.7f, 0, 0)]
    [InlineData(60, 180, 0, 1.472f, -0.85f)]
    public void A_marker_stands_at_its_latitude_and_longitude_and_faces_the_centre(float latitude, float longitude, float x, float y, float z)
    {
        var marker = CQDUIMgr.CreatChapterGo("12", latitude, longitude, null)!;
        Near.Equal(new Vector3(x, y, z), marker.Transform.LocalPosition);
        // Dividing by -1.7 yields the unit vector that points from the marker back to the centre.
        Near.Equal(new Vector3(x, y, z) / -1.7f, marker.Transform.Forward);
        Assert.Equal(Layers.Find("BG"), Child(marker, "Pin").Layer);

        CQDUIMgr.ClearChapterGo();
        Game.Advance(1);
        Assert.False(marker.IsAlive());
    }

    [Theory]
    [InlineData(0, "12")]
    [InlineData(100, "0")]
    [InlineData(300, "0")]
    public void A_pick_answers_with_the_markers_number(float offset, string expected)
    {
        // Longitude 180 puts the marker at negative z, the side where the camera stands. Its
        // number "012" comes back as "12", so leading zeros are not kept; a miss answers "0".
        CQDUIMgr.CreatChapterGo("012", 0, 180, null);
        Game.MoveMouse(Middle + new Vector2(offset, 0));
        Assert.Equal(expected, CQDUIMgr.ClickGlobe());
    }

    /// <summary>
    /// After one of its two seconds the first turn has reached 15. The second starts from there and
    /// adds its full 30, making 45, and SetGlobe_Z adds 5 more, which gives 50.
    /// </summary>
    [Fact]
    public void A_timed_turn_replaces_the_one_before_and_goes_on_from_there()
    {
        CQDUIMgr.SetGlobe_Z_Dt(30, 2);
        Game.Advance(1);
        CQDUIMgr.SetGlobe_Z_Dt(30, 0.5f);
        Game.Advance(2);
        CQDUIMgr.SetGlobe_Z(5);
        Near.Equal(new Vector3(0, 0, 50), CQDUIMgr.Globe!.Transform.LocalEulerAngles);
    }

    [Fact]
    public void The_line_grows_to_the_picked_marker_and_is_put_back_even_when_it_is_replaced()
    {
        var line = RectOf(Game.Show("active: false\ncomponents: { RectTransform: { SizeDelta: 1, AnchoredPosition: [-30, -40] }, Image: {} }"));
        // Nothing has been picked yet, so there is no marker to draw to and the line must stay
        // hidden.
        CQDUIMgr.SetLine(line, 2, 610, 320, 0, 0);
        Game.Advance(1);
        Assert.False(line.SceneObject.IsActiveSelf);

        CQDUIMgr.CreatChapterGo("1", 0, 180, null);
        Game.MoveMouse(Middle);
        CQDUIMgr.ClickGlobe();
        CQDUIMgr.SetLine(line, 2, 610, 320, 1, 1);
        Game.Advance(0.6);
        Near.Equal(default, line.AnchoredPosition3D);

        // Interrupts the line while it is away from its own place. The final corners show that it
        // begins at (-30, -40) again, not where the first run left it, and reaches the marker in
        // the middle, 50 away by the 30-40-50 triangle.
        CQDUIMgr.SetLine(line, 2, 610, 320, 2, 2);
        Game.Advance(1);
        Near.Equal(new Vector3(-30, -40, 0), line.WorldCorner(1));
        Near.Equal(default, line.WorldCorner(2));
    }

    [Fact]
    public void Elements_move_scale_fade_and_switch_after_their_delays()
    {
        var (moved, scaled, faded, late, doomed) = (Element(), Element(), Element(), Element(), Element());
        CQDUIMgr.SetUIPos(RectOf(moved), 1, 2, 3);
        // The offset is relative and starts after half a second: at one second half of the 10 is
        // done, so x is 1 + 5 = 6 while y and z keep 2 and 3.
        CQDUIMgr.SetUIMove(RectOf(moved), 10, 0, 0, 1, Linear, 0.5f);
        scaled.SetActive(false);
        CQDUIMgr.SetUIDoScaleXYZ(scaled, 0.5f, 1, Linear, 0, 0, 0, 2, 4, 6, isDestory: true);
        // A delay of 0 does nothing, as the element is still alive at the end. With 1.2 the
        // element fades during the delay, is almost transparent at one second and is destroyed
        // afterwards.
        CQDUIMgr.DelayDoFade(0, RectOf(moved));
        CQDUIMgr.DelayDoFade(1.2f, RectOf(faded));
        // SetDelayShow hides the element at once and shows it when the delay is over.
        CQDUIMgr.SetDelayShow(late, 0.5f);
        CQDUIMgr.SetDelayHid(late, 1.2f);
        CQDUIMgr.SetDelayShow(doomed, 0.5f);
        // The pending show must cope with an element that is destroyed while it waits.
        doomed.Destroy();

        Game.Advance(0.4);
        Assert.Equal((false, false), (scaled.IsActiveSelf, late.IsActiveSelf));
        Game.Advance(0.6);
        Near.Equal(new Vector3(6, 2, 3), RectOf(moved).AnchoredPosition3D);
        Assert.Equal(2, scaled.Transform.LocalScale.Y, 0.1f);
        Assert.InRange(faded.Require<Image>().Alpha, 0.01f, 0.2f);
        Assert.True(late.IsActiveSelf);
        Game.Advance(0.6);
        Assert.Equal((true, false, false, false), (moved.IsAlive(), scaled.IsAlive(), faded.IsAlive(), late.IsActiveSelf));
    }

    [Fact]
    public void Without_a_battle_manager_what_needs_a_routine_is_logged_and_left_undone()
    {
        var element = Element();
        Game.LoadScene("[]", "Empty");
        Game.Log.Clear();
        CQDUIMgr.SetDelayShow(element, 1);
        CQDUIMgr.DelayDoFade(1, RectOf(element));
        CQDUIMgr.SetGlobe_Z(5);
        CQDUIMgr.SetUIDoScale(element, 0, 1, Linear, 0, 0, 3, 3);
        Game.Advance(2);

        // The two delayed calls log an error each and do not even hide the element. The scaling
        // has no need of the manager and reaches 3.
        Assert.Equal((2, true, new Vector3(3, 3, 1)), (Game.Log.Errors.Count, element.IsActiveSelf, element.Transform.LocalScale));
        Assert.Equal((null, "0"), (CQDUIMgr.Instance, CQDUIMgr.ClickGlobe()));
    }

    [Fact]
    public void Only_reading_the_instance_keeps_the_object_across_scenes()
    {
        // This read alone makes the object survive the load; the test without a battle manager
        // loads the same empty scene without it and finds null.
        var facade = CQDUIMgr.Instance;
        Game.LoadScene("[]", "Empty");
        Assert.True(facade.IsAlive());
    }

    [Fact]
    public void The_top_panels_values_reach_the_scripts_with_their_kinds()
    {
        // Called before a function is set, which must be harmless; the same goes for TopIconAdd
        // below, whose "unheard" is missing from the record.
        CQDUIMgr.IconTime();
        CQDUIMgr.SetFuc_UpdataTopValue(Note("values"));
        CQDUIMgr.SetFuc_TopIconAdd_Boss(Note("boss"));
        Game.Lua("""
            Host.CQDUIMgr.SetFuc_UpdataTopValue_Base(function(base, names, turns, _, count) note "base" (base, names[0], turns[0], count) end)
            """);

        CQDUIMgr.UpdataTopValue(1, 2, 3, 4, 0.5f, 6, 7);
        CQDUIMgr.TopIconAdd(1, "unheard", 2);
        CQDUIMgr.TopIconAdd_Boss(1, "stun", 2);
        CQDUIMgr.UpdataTopValue_AtkOrSup_Base(9, ["bleed"], [3], [0], 1);
        // Whole numbers arrive as integers and the others as floats, hence 4.0 beside 3. Arrays
        // reach Lua as host arrays, indexed from 0.
        Assert.Equal(["values 1 2 3 4.0 0.5 6.0 7.0", "boss 1 stun 2", "base 9 bleed 3 1"], Heard());
    }

    [Fact]
    public void A_copy_keeps_its_name_and_place_and_a_search_goes_depth_first()
    {
        var source = Game.Show("""
            name: Card
            active: false
            scale: 3
            position: [5, 6, 0]
            children: [{ name: A, children: [{ name: Gem, tag: Deep }] }, { name: Gem }]
            """);
        // The parent stands at x = 100, so an equal world position shows that the copy does not
        // shift with it. The copy is active and has scale 1 although its source is inactive and
        // has scale 3.
        var copy = CQDUIMgr.CreatGo(source, Game.Show("position: [100, 0, 0]").Transform);
        Assert.Equal(("Card", true, Vector3.One), (copy.Name, copy.IsActiveSelf, copy.Transform.LocalScale));
        Near.Equal(source.Transform.Position, copy.Transform.Position);
        // The Gem inside A is met before the direct child of the same name. The search leaves out
        // the starting object, so "Card" finds nothing.
        Assert.Equal("Deep", CQDUIMgr.GetSunUseName(source, "Gem")!.Tag);
        Assert.Null(CQDUIMgr.GetSunUseName(source, "Card"));
    }

    private SceneObject Element() => Game.Show("components: { Image: }");
}
