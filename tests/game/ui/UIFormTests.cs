/*
 * Checks UIForm, the base of a screen, and the components scripts use with it: UITemplate for list
 * items, UIDepth for sorting and UIComponentRegister for calls by name. Open sets up the UI, shows
 * the form from Yaml and records finished states as "over" lines. Tests that need a certain
 * display size or resource must provide it before Open, because the form is fitted as it opens.
 * The form reaches its children by name through CacheComponent, and plays states whose lengths
 * stand in a list parallel to their names.
 */
namespace Glimmerfall.Game.Tests;

public sealed class UIFormTests : UITest
{
    /// <summary>
    /// Endless has a name in AniBindedList but no partner in AniLenghtBindedList, which one test
    /// relies on. Art does not take the pointer at first, and Label has a height of 0.
    /// </summary>
    private const string Yaml = """
        components:
          RectTransform: { Margin: 0 }
          Canvas:
          GraphicRaycaster:
          Animator:
            Controller:
              states:
                Idle:
                Show: { keys: { Art: { position.x: { 0: 5, 0.8: 50 } } } }
                Hide: { keys: { Art: { position.x: { 0: 50, 0.4: -50 } } } }
                Endless:
          UIForm:
            AniBindedList: [Show, Hide, Endless]
            AniLenghtBindedList: [0.8, 0.4]
            CacheComponent: [//Art, //Label]
            backgrounds: [//Art, //Label]
        children:
          - { name: Art, components: { RectTransform: { SizeDelta: [1920, 1080] }, Image: { RaycastTarget: false } } }
          - { name: Label, components: { RectTransform: { SizeDelta: [100, 0] }, Text: {} } }
        """;

    /// <summary>
    /// Show is reported after 1.3 seconds although its listed length is 0.8, Hide after its listed
    /// 0.4. The record is checked 0.03 seconds before that time and 0.02 after it. The two quiet
    /// seconds at the end prove that the Show begun first was dropped.
    /// </summary>
    [Theory]
    [InlineData("Show", 1.3)]
    [InlineData("Hide", 0.4)]
    public void A_state_is_reported_after_its_length_and_replaces_the_one_before(string state, double seconds)
    {
        var form = Open();
        form.SetState("Show");
        Game.Advance(0.2);
        form.SetState(state);
        Game.Advance(seconds - 0.03);
        Assert.Empty(Heard());
        Game.Advance(0.05);
        Assert.Equal(["over " + state], Heard());
        Game.Advance(2);
        Assert.Empty(Heard());
    }

    [Fact]
    public void Finishing_by_hand_jumps_to_the_last_pose_and_leaves_the_timer()
    {
        var form = Open();
        var art = form.GetCacheGo("Art")!.Transform;
        // Puts Art at 5, the first key of Show, before any state has been set.
        form.UpdateAnimationDefault();
        Assert.Equal(5, art.LocalPosition.X);

        form.SetState("Hide");
        Game.Step();
        // Reports the end at once but does not cancel the running timer, so "over Hide" comes a
        // second time after the listed 0.4 seconds.
        form.OnAnimationFinish();
        Assert.Equal(-50, art.LocalPosition.X);
        Game.Advance(0.5);
        Assert.Equal(["over Hide", "over Hide"], Heard());
    }

    [Fact]
    public void An_unbound_state_ends_at_once_one_without_a_length_fails_and_a_destroyed_screen_reports_nothing()
    {
        var form = Open();
        form.SetState("Wiggle");
        Assert.Equal(["over Wiggle"], Heard());
        // The third name has no third length, so the caller gets an exception and not a report.
        Assert.Throws<InvalidOperationException>(() => form.SetState("Endless"));

        form.SetState("Hide");
        form.SceneObject.Destroy();
        Game.Advance(1);
        Assert.Empty(Heard());
    }

    /// <summary>
    /// On narrow displays the height is 1280 / 1.778 = 719.91, and CurUIHeight drops the fraction.
    /// At 2400 by 1080 the form is 720 high and 1600 wide, or 1440 once the safe area loses 80
    /// pixels. Art grows to 1600 by 900, keeping its proportions while it fills the full width
    /// behind the notch.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 1280, 719.91f, 1280, 720, 719)]
    [InlineData(2048, 1536, 2048, 1280, 719.91f, 1280, 720, 719)]
    [InlineData(2400, 1080, 2400, 1600, 720, 1600, 900, 1080)]
    [InlineData(2400, 1080, 2320, 1440, 720, 1600, 900, 1080)]
    public void A_screen_is_a_band_on_narrow_displays_and_avoids_the_notch_on_wide_ones(
        int width, int height, int safeWidth, float formWidth, float formHeight, int artWidth, int artHeight, int uiHeight)
    {
        Screen.Report(width, height, new Rect(0, 0, safeWidth, height));
        var form = Open();
        Near.Equal(new Vector3(formWidth, formHeight, 0), RectOf(form.SceneObject).Rect.Size.WithZ());
        Assert.Equal(new Vector2(artWidth, artHeight), form.backgrounds[0]!.SizeDelta);
        // A background without height has no proportions to fit by and keeps its size.
        Assert.Equal(new Vector2(100, 0), form.backgrounds[1]!.SizeDelta);
        Assert.Equal(uiHeight, CMgrCamera.Instance.CurUIHeight);

        // The display is unchanged, so a further layout must leave offsets that were set by hand.
        RectOf(form.SceneObject).OffsetMin = new Vector2(3, 4);
        form.UIRectLayout();
        Near.Equal(new Vector3(3, 4, 0), RectOf(form.SceneObject).OffsetMin.WithZ());
    }

    /// <summary>
    /// The expected sizes match those of a form opened at the new display. For 2048 by 1536 the
    /// band is 2048 × 9 / 16 = 1152 high, which leaves (1536 - 1152) / 2 = 192 above and below.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2048, 1536, 2048, 1280, 719.91f, 192)]
    [InlineData(2048, 1536, 1280, 720, 1280, 1280, 719.91f, 0)]
    [InlineData(2048, 1536, 2400, 1080, 2320, 1440, 720, 0)]
    public void A_screen_is_fitted_again_when_the_window_changes_its_shape_as_if_opened_at_the_new_one(
        int fromWidth, int fromHeight, int width, int height, int safeWidth, float formWidth, float formHeight, int band)
    {
        Screen.Report(fromWidth, fromHeight);
        var form = Open();
        Screen.Report(width, height, new Rect(0, 0, safeWidth, height));
        Game.Step();

        Near.Equal(new Vector3(formWidth, formHeight, 0), RectOf(form.SceneObject).Rect.Size.WithZ());
        Assert.Equal(band, CMgrUI.Instance.YOffSet);
    }

    [Fact]
    public void The_bars_hide_what_lies_outside_the_band_even_of_higher_screens()
    {
        Screen.Report(640, 480);
        // The picture for the bars must be there before Open sets up the UI. At 640 pixels for
        // 1280 units its height of 200 covers 100 pixels, more than the 60 needed.
        Game.Res.Add("Assets/ABOriginal/Altas/Dynamic/UIMusk/UIMusk.png", Plain(1280, 200).EncodePng());
        var form = Open();
        form.AddPanel();
        // A red sheet over the whole display, sorted far up, that the bars must still cover.
        Game.Show("components: { RectTransform: { Margin: 0 }, Image: { Color: red }, Canvas: { OverrideSorting: true, SortingOrder: 30000 } }");

        // The band is 640 × 9 / 16 = 360 high, so each bar takes (480 - 360) / 2 = 60 pixels. Two
        // pixels on either side of both edges are left unchecked, hence 58, 62 and 422.
        var shot = Game.Screenshot();
        shot.Expect(new Rect(0, 0, 640, 58), Color.Black);
        shot.Expect(new Rect(0, 62, 640, 356), new Color(1, 0, 0));
        shot.Expect(new Rect(0, 422, 640, 58), Color.Black);

        static Texture Plain(int width, int height)
        {
            var texture = new Texture(width, height, PixelFormat.Rgba);
            // Sets the fourth byte of each pixel, its alpha, to 255 and the rest to 0: opaque
            // black.
            texture.Write(0, 0, width, height, [.. Enumerable.Range(0, width * height * 4).Select(i => (byte)(i % 4 == 3 ? 255 : 0))], false);
            return texture;
        }
    }

    [Fact]
    public void Cached_children_are_reached_by_name_and_unknown_ones_are_harmless()
    {
        var form = Open();
        // Ghost is not cached and Art has no Text, yet none of the calls may fail. Art starts with
        // its RaycastTarget off, so the click heard below shows that SetClick makes it take the
        // pointer.
        Game.Lua("""
            local form = ...
            for _, name in ipairs { "Label", "Art", "Ghost" } do form:SetText(name, "Hello") end
            form:SetClick("Art", note "click")
            form:SetClick("Ghost", note "ghost")
            form:SetActive("Label", false)
            form:SetActive("Ghost", true)
            """, form);
        Game.Advance(0.3);
        Game.Click(Middle);

        Assert.Equal(["click object nil"], Heard());
        Assert.Equal(("Hello", false), (form.GetCacheGo("Label")!.Require<Text>().Text, form.GetCacheGo("Label")!.IsActiveSelf));
        Assert.Contains("Not Find Cache Gameobject : Ghost", Game.Log.Messages);

        form.Dispose();
        Assert.Null(form.GetCacheGo("Art"));
    }

    // The function holds the form, which holds the child that never woke and so never heard of its end.
    [Theory]
    [InlineData("form:SetClick('Back', function() return form end)")]
    [InlineData("Host.UIEvent.LuaClick(back, function() return form end, { form })")]
    [InlineData("back:AddComponent(Host.UIDrag):SetDrag(function() return form end)")]
    public void What_scripts_set_on_never_shown_children_is_let_go_with_the_form(string chunk)
    {
        var form = Open();
        var hidden = new SceneObject("Back");
        hidden.Transform.SetParent(form.Transform);
        hidden.SetActive(false);
        // Lets SetClick find the child by its name, as the first row needs.
        form.CacheComponent!.Add(hidden);
        // The tables that the binding keeps for each class that the chunk meets are there before counting.
        var scratch = new SceneObject("Scratch");
        Game.Lua("local back = ... return back, back:AddComponent(Host.UIDrag), Host.UIEvent.Get(back)", scratch);
        // Destroyed at once and not at the end of the frame, so that nothing held for it is still
        // in the count below.
        scratch.DestroyNow();
        var references = Game.CountLuaReferences();

        Game.Lua($"local form, back = ... {chunk}", form, hidden);
        form.SceneObject.Destroy();
        Game.Step();

        Assert.Equal(references, Game.CountLuaReferences());
    }

    [Fact]
    public void Two_cached_children_of_one_name_fail_the_caller()
    {
        var form = Open();
        Child(form.SceneObject, "Label").Name = "Art";
        Assert.Throws<InvalidOperationException>(() => form.GetCacheGo("Art"));
    }

    /// <summary>
    /// The range starts at -1 and has seven entries, so it reaches 5: one layer beyond each end,
    /// both answered with an empty name.
    /// </summary>
    [Fact]
    public void Layers_have_their_script_names() => Assert.Equal(
        ["", "UILayerLv.Background", "UILayerLv.Normal", "UILayerLv.Pop", "UILayerLv.Guide", "UILayerLv.Lock", ""],
        Enumerable.Range(-1, 7).Select(layer => Game.Lua("return Host.UIForm.GetLuaLayerName(...)", layer)));

    /// <summary>
    /// The number in the lines tells which Row object was called. SetData creates the first,
    /// SetDataForce replaces it with the second, and SetLoopData goes on with that one. Selection
    /// is bound once for the item, so "again" stays silent although the object is new. Row has no
    /// ScrollUpdate, and that call is passed over.
    /// </summary>
    [Fact]
    public void An_item_forwards_to_one_script_object_until_it_is_forced()
    {
        Game.Res["Assets/ABOriginal/Lua/UI/Template/Row.lua"] = """
            local made, Row = 0, {}
            Row.__index = Row
            function Row.New() made = made + 1 return setmetatable({ number = made }, Row) end
            function Row:Update(data, object) note "update" (self.number, type(data) == "table" and data.name or data, object.Name) end
            function Row:UpdateIndex(list, index) note "index" (self.number, list[index], math.type(index)) end
            function Row:BindSelect(choose) choose(self.number) end
            return Row
            """;
        Game.SetUpUI();
        var item = Game.Show("name: Item\ncomponents: { UITemplate: { Name: Row } }").Require<UITemplate>();
        Game.Lua("""
            local item = ...
            item:SetData { name = "a" }
            item:BindSelect(note "select")
            item:UpdateIndex({ "x", "y" }, 2)
            item:ScrollUpdate {}
            item:SetDataForce { name = "b" }
            item:BindSelect(note "again")
            """, item);
        item.SetLoopData(5);
        Assert.Equal(["update 1 a Item", "select 1", "index 1 y integer", "update 2 b Item", "update 2 5 Item"], Heard());

        // This name is a piece of Lua that would note 'ran' if it were pasted into a chunk. It
        // must be treated as a plain name, and so turns up whole in the path of the logged error.
        item.Name = "Row').New(), note 'ran' () --";
        item.SetDataForce(null);
        Assert.Empty(Heard());
        Assert.Contains("未找到lua文件:Assets/ABOriginal/Lua/UI/Template/Row').New(), note 'ran' () --.lua", Game.Log.Errors);
    }

    [Fact]
    public void An_item_without_a_script_object_ignores_its_calls_and_binds_once_it_has_one()
    {
        Game.SetUpUI();
        var item = Game.Show("name: Item\ncomponents: { UITemplate: { Name: Row } }").Require<UITemplate>();
        const string Calls = """
            local item, choose = ...
            item:SetData { name = "a" }
            item:ScrollUpdate {}
            item:UpdateIndex({ "x" }, 0)
            item:BindSelect(choose)
            """;
        Game.Lua(Calls, item, Game.Lua("return note 'select'"));
        // Several calls needed the script, but its absence is logged once.
        Assert.Single(Game.Log.Errors, "未找到lua文件:Assets/ABOriginal/Lua/UI/Template/Row.lua");

        // BindSelect fails on its first call and works afterwards. The failure must reach the
        // caller and not count as a binding, so the next run binds "select"; the run after that
        // finds the item bound and ignores "again".
        Game.Res["Assets/ABOriginal/Lua/UI/Template/Row.lua"] = """
            local Row = {}
            Row.__index = Row
            function Row.New() return setmetatable({}, Row) end
            function Row:BindSelect(choose)
              if not bound then bound = true error("not yet") end
              choose "bound"
            end
            return Row
            """;
        item.SetDataForce(null);
        Assert.Contains("not yet", Assert.Throws<LuaException>(() => Game.Lua(Calls, item, Game.Lua("return note 'select'"))).Message);
        Game.Lua(Calls, item, Game.Lua("return note 'select'"));
        Game.Lua(Calls, item, Game.Lua("return note 'again'"));
        Assert.Equal(["select bound"], Heard());
    }

    [Fact]
    public void An_items_sorting_orders_are_counted_from_its_screen_however_often()
    {
        var form = Open();
        var item = Game.Template("""
            components: { UITemplate: {}, Canvas: { SortingOrder: 2 } }
            children: [{ name: Sparks, components: { UIDepth: { SortingOrder: 5 }, ParticleEmitter: { PlayOnEnable: false, Burst: 1 } } }]
            """).Copy(form.Transform);
        // The second pass must count from the screen again: 300 + 2 = 302 and 300 + 5 = 305, not
        // from the results for 100. The emitter does not play on enable, so its being live comes
        // from this loop.
        foreach (var order in new[] { 100, 300 })
        {
            form.SetCanvasLayer(order);
            item.Require<UITemplate>().CheckSortingOrder(item);
        }

        var sparks = item.RequireInChildren<ParticleEmitter>();
        Assert.Equal((302, 305, true), (item.Require<Canvas>().SortingOrder, sparks.SortingOrder, sparks.IsLive));
    }

    [Fact]
    public void A_method_is_called_by_the_names_of_its_class_and_itself()
    {
        Game.SetUpUI();
        var target = Game.Show("components: { UIComponentRegister: {}, UIDepth: {} }");
        // The first call fits and sets 7. The others have one argument too many, another method
        // name, a class the target lacks, or no such class and no arguments; they must neither
        // fail nor change the 7.
        Game.Lua("""
            local register, target = Host.UIComponentRegister.Instance, ...
            register:RegistComponentEvent(target, "UIDepth", "SetDepthOrder", { 7 })
            register:RegistComponentEvent(target, "UIDepth", "SetDepthOrder", { 8, 9 })
            register:RegistComponentEvent(target, "UIDepth", "SetDepth", {})
            register:RegistComponentEvent(target, "UIForm", "Dispose", {})
            register:RegistComponentEvent(target, "Nothing", "", nil)
            """, target);
        Assert.Equal(7, target.Require<UIDepth>().SortingOrder);
    }

    private UIForm Open()
    {
        Game.SetUpUI();
        var form = Game.Show(Yaml).Require<UIForm>();
        form.SetFunc(Note("over"));
        return form;
    }
}
