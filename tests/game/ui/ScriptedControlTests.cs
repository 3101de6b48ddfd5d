/*
 * Runs a Lua script against the controls of the gallery scene to show that scripts can add and
 * remove listeners, change a dropdown and fill a looping list.
 */
namespace Glimmerfall.Game.Tests;

public sealed class ScriptedControlTests : IDisposable
{
    private TestGame Game { get; } = Gallery.Start();

    public void Dispose() => Game.Dispose();

    [Fact]
    public void A_script_listens_to_controls_and_fills_a_looping_list()
    {
        // The listener removes itself while it is being called, so two clicks leave one "once".
        // Setting the dropdown and refilling the list report during the script, ahead of the
        // clicks, which gives the order of the result. The list counts its items from 0, and heard
        // is global so that the later chunk can read it.
        Game.Lua("""
            local function get(path, class) return Host.SceneObject.Find("Gallery/" .. path):GetComponent(class) end
            heard = {}
            local function note(what) heard[#heard + 1] = tostring(what) end

            local clicked = get("Form/Button", Host.Button).Clicked
            local function once() note("once") clicked:Remove(once) end
            clicked:Add(once)

            local dropdown = get("Form/Dropdown", Host.Dropdown)
            dropdown.ValueChanged:Add(note)
            dropdown:AddOptions({ "Ultra" })
            dropdown.Value = 3

            local list = get("Loop", Host.LoopScrollRect)
            list.Fill = function(item, index) note(item.Name .. index) end
            list.Count = 1
            list:Refill()
            """);

        Game.Click(Gallery.Get<Button>("Form/Button"));
        Game.Click(Gallery.Get<Button>("Form/Button"));

        Assert.Equal("3 Cell(Clone)0 once", Game.Lua("return table.concat(heard, ' ')"));
    }
}
