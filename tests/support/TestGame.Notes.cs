using Glimmerfall.Scripting;

namespace Glimmerfall.Testing;

/// <summary>How a call that a script's <c>note</c> hears is written down.</summary>
public enum NoteStyle
{
    /// <summary><c>name("text", 1)</c></summary>
    Call,

    /// <summary><c>name text 1 object</c>, with each host object as "object".</summary>
    Words,
}

public sealed partial class TestGame
{
    /// <summary>Gives the scripts <c>note "name"</c>: a function that writes down each call it gets, with its arguments.</summary>
    public void RecordNotes(NoteStyle style) => Lua(
        """
        local isCall = ...
        heard = {}
        function note(name)
          return function(...)
            local values = table.pack(...)
            for i = 1, values.n do
              local value = values[i]
              values[i] = isCall and type(value) == "string" and ("%q"):format(value)
                or not isCall and type(value) == "userdata" and "object" or tostring(value)
            end
            local said = table.concat(values, isCall and ", " or " ")
            heard[#heard + 1] = isCall and name .. "(" .. said .. ")" or values.n > 0 and name .. " " .. said or name
          end
        end
        """,
        style == NoteStyle.Call);

    /// <summary>How many calls have been written down since the last <see cref="TakeNotes"/>.</summary>
    public int NoteCount => Lua<int>("return #heard");

    /// <summary>The function that <c>note</c> gives for a name.</summary>
    public LuaFunction Note(string name) => Lua<LuaFunction>("return note(...)", name);

    /// <summary>The calls written down since the last time of asking.</summary>
    public string[] TakeNotes() => Lua<string[]>("local all = heard heard = {} return all");
}
