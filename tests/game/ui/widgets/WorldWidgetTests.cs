/*
 * Checks four widgets by building each from a short scene description, driving it through script
 * calls or game time, and reading back what it shows. Make and MakeInWorld create the objects and
 * return the tested component, Call runs a Lua method on it, and Game.Step and Game.Advance let
 * frames pass. The expected numbers follow from the sizes, times and positions in the
 * descriptions, so a change there has to be carried into the asserts below it. Some checks look on
 * purpose before and after a delay, which makes the order of the steps part of the test.
 */
namespace Glimmerfall.Game.Tests;

public sealed class WorldWidgetTests : WidgetBench
{
    [Fact]
    public void A_flyer_follows_each_path_to_its_last_sample_banks_slowly_and_faces_its_mark()
    {
        // The three groups of children are the paths: four points, five points that end where they
        // began, and a single point. The three number lists have one entry for each of the first
        // two paths. The first speed, 400, is high enough that the plane has come to the end of
        // Out well before that path's time of 1 second is over.
        var flyer = MakeInWorld<AirplaneFlight>("""
            children:
              - name: Flyer
                components:
                  LineRenderer:
                  AirplaneFlight:
                    { sphere: ../Plane, speedList: [400, 10], timeList: [1, 5], rotateList: [1, 0], lookList: [../Sun] }
                children:
                  - { name: Out, children: [{ name: a, position: [0, 0, 0] }, { name: b, position: [10, 0, 0] }, { name: c, position: [10, 10, 0] }, { name: d, position: [0, 10, 0] }] }
                  - { name: Round, children: [{ name: a, position: [0, 0, 0] }, { name: b, position: [10, 0, 0] }, { name: c, position: [10, 10, 0] }, { name: d, position: [0, 10, 0] }, { name: e, position: [0, 0, 0] }] }
                  - { name: Dot, children: [{ name: a, position: [3, 3, 0] }] }
              - { name: Plane, components: { Animator: { Controller: { values: { state: 0 }, states: { Idle: } } } } }
              - { name: Sun, position: [0, 0, 100] }
            """);
        Game.Step();
        var plane = flyer.sphere!;
        // A path of n points gives 50 * n - 1 samples: 4 points give 199 and 5 give 249. The
        // single point gives none, yet keeps its place in the list.
        Assert.Equal([199, 249, 0], AirplaneFlight.lsPoint.Select(samples => samples.Count));
        // The line is sampled again by the same rule from the 199 + 249 = 448 samples, so it has
        // 22399 points.
        Assert.Equal(50 * 448 - 1, flyer.GetComponent<LineRenderer>()!.Points.Count);
        // The last sample only comes close to the last point, hence the tolerance. The later check
        // of the plane therefore compares with the sample, not with the point.
        Near.Equal(new Vector3(0, 10, 0), AirplaneFlight.lsPoint[0][^1], 0.2f);

        // The round path closes smoothly: it comes back in the direction in which it leaves.
        var round = AirplaneFlight.lsPoint[1];
        // At the shared corner the path arrives from (0, 10), heading down, and leaves for (10,
        // 0), heading right. The smooth direction lies between the two: right and down in equal
        // parts.
        var corner = Vector3.Normalize(new Vector3(1, -1, 0));
        Near.Equal(corner, Vector3.Normalize(round[1] - round[0]), 0.1f);
        Near.Equal(corner, Vector3.Normalize(round[^1] - round[^2]), 0.1f);

        Game.Advance(0.5);
        Assert.Equal(AirplaneFlight.lsPoint[0][^1], plane.LocalPosition);
        // The bank grows by 0.01 in a frame, and the 1 stands for the earlier Step. With frames of
        // 0.02 seconds, that would be 26 frames and 0.26. The tolerance is half a step, so one
        // frame too many or too few fails.
        Near.Equal((0.5 / TestGame.FrameLength + 1) * 0.01, Game.Lua<float>("return (...).currentRotate", flyer), 0.005);
        Near.Equal(Vector3.Normalize(new Vector3(0, 0, 100) - plane.Position), plane.Forward, 0.01f);

        // 0.5 + 0.6 seconds pass the 1 second of the first path, so the second has begun. Its
        // rotate entry is 0, but the bank must still be near 1 just after the change instead of
        // jumping there.
        Game.Advance(0.6);
        Assert.Equal(1, flyer.curPathIndex);
        Near.Equal(0.95, Game.Lua<float>("return (...).currentRotate", flyer), 0.05);
        // By now 6.6 seconds have passed, more than the 1 + 5 of both paths, and the index is back
        // at the first one.
        Game.Advance(5.5);
        Assert.Equal(0, flyer.curPathIndex);
    }

    [Fact]
    public void A_role_card_shows_its_role_and_keeps_an_occupation_icon_that_it_does_not_know()
    {
        // Only these two pictures are added. The second call below relies on there being none for
        // 'Nobody'.
        Game.AddPicture("UI/PlayerIcon/Icon/Sera.png", Color.White);
        Game.AddPicture("pic/OccIcon/huwei.png", Color.White);
        var card = Make<CUIStart>("""
            components: { CUIStart: { PreStart: ./Star, LvText: ./Lv, SkillLvText: ./Skill, StartRoot: ./Stars, HeadIcon: ./Head, OccIcon: ./Occ, Name: ./Name } }
            children:
              - { name: Star, active: false, components: { Image: } }
              - { name: Stars }
              - { name: Lv, components: { Text: } }
              - { name: Skill, components: { Text: } }
              - { name: Head, components: { Image: } }
              - { name: Occ, components: { Image: } }
              - { name: Name, components: { Text: } }
            """);
        Call(card, "SetAbt('Sera', 12, 3, 4, 2, 'Sera Vane')");
        var icon = card.OccIcon!.Sprite;
        Assert.NotNull(icon);
        Assert.Equal(("Sera Vane", "12", "+3"), (card.Name!.Text, card.LvText!.Text, card.SkillLvText!.Text));
        Assert.NotNull(card.HeadIcon!.Sprite);

        // A name without a picture clears the head icon, and a zero fourth argument leaves no
        // stars. The unknown occupation 5 must keep the very sprite that 2 had set. The child
        // count is read after a frame has passed.
        Call(card, "SetAbt('Nobody', 1, 0, 0, 5, 'N')");
        Game.Step();
        Assert.Equal((0, icon), (card.StartRoot!.Transform.ChildCount, card.OccIcon.Sprite));
        Assert.Null(card.HeadIcon.Sprite);
    }

    [Fact]
    public void A_chat_bubble_narrows_to_a_short_text_and_grows_downward_for_a_long_one()
    {
        var chat = Make<ChatBound>("""
            components:
              RectTransform: { SizeDelta: [600, 200] }
              ChatBound: { OtherDailogRect: ./Row, OtherBubbleRect: ./Row/Bubble, OtherText: ./Row/Bubble/Text, OtherSizeFitter: ./Row/Bubble/Text }
            children:
              - name: Row
                components: { RectTransform: { SizeDelta: [600, 100] } }
                children:
                  - name: Bubble
                    components: { RectTransform: { SizeDelta: [320, 60] }, VerticalLayout: { Padding: [10, 10, 10, 10] }, SizeFitter: { Horizontal: Preferred, Vertical: Preferred } }
                    children: [{ name: Text, components: { RectTransform: { SizeDelta: [300, 40] }, MeshText: { Text: x, FontSize: 20, Wraps: true }, SizeFitter: } }]
            """);
        var (row, bubble, text) = (Part<RectTransform>(chat, "Row"), Part<RectTransform>(chat, "Row/Bubble"), chat.OtherText!);

        text.Text = "Hi";
        Call(chat, "UpdateTextSize('other')");
        Assert.InRange(text.RectTransform.Rect.Width, 1, 100);
        // The row keeps its distance to the bubble: from heights of 100 and 60, a bubble that
        // changes by some amount changes the row by the same amount.
        Assert.Equal(100, row.Rect.Height + (60 - bubble.Rect.Height), 1);

        // These 200 characters are far too wide for one line, so the width stops at the 300 of the
        // description and the text wraps. The bubble then has to grow beyond its 60, and the row
        // with it.
        text.Text = string.Concat(Enumerable.Repeat("a long line of chat ", 10));
        Call(chat, "UpdateTextSize('other')");
        Assert.Equal(300, text.RectTransform.Rect.Width, 1);
        Assert.True(bubble.Rect.Height > 60);
        Assert.Equal(100 + bubble.Rect.Height - 60, row.Rect.Height, 1);
    }

    [Fact]
    public void A_bound_takes_the_size_of_its_image_a_moment_after_the_layout_and_then_tells_the_script()
    {
        // Img starts at 10 by 10 and gets 120 by 45 only when its layout has measured the child,
        // so a size taken too early would be wrong.
        var bound = Make<SkillBound>("""
            components: { SkillBound: { ImgItem: ./Img } }
            children:
              - name: Img
                components: { RectTransform: { SizeDelta: [10, 10] }, HorizontalLayout: , SizeFitter: { Horizontal: Preferred, Vertical: Preferred } }
                children: [{ name: Part, components: { RectTransform: { SizeDelta: [120, 45] }, LayoutElement: { PreferredWidth: 120, PreferredHeight: 45 } } }]
            """);
        Game.Lua("local bound = ... told = 0 bound:UpdateSize(function() told = told + 1 end)", bound);
        // The callback must not have run after 0.03 seconds but must have run exactly once after
        // 0.08. Lua integers arrive as long, hence 0L and 1L.
        Game.Advance(0.03);
        Assert.Equal(0L, Game.Lua("return told"));
        Game.Advance(0.05);
        Assert.Equal((new Vector2(120, 45), 1L), (bound.FollowRect.Rect.Size, Game.Lua("return told")));
    }
}
