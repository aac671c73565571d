/*
 * Checks the annotation text that ScriptApi.Describe makes from the catalog over the probe types.
 * Whole lines are compared, then the text is parsed as Lua.
 */
namespace Qmr.Lua.Tests;

public class ScriptApiTests : ScriptTest
{
    [Fact]
    public void The_annotations_show_what_scripts_can_call()
    {
        var text = ScriptApi.Describe(Catalog);

        // Further lines may exist. In Divide, the out parameter is no argument but is returned,
        // ahead of the ref total.
        Assert.Superset(
            new HashSet<string>
            {
                "---@class Probe: Ancestor",
                "---@overload fun(name?: string): Probe",
                "---@field Divide fun(value: integer, total: integer): boolean, integer, integer # static",
                "---@field Sum fun(...: integer): integer # static",
                "---@field Callback (fun(arg: integer): integer)?",
                "---@field Numbers HostList<integer> # read-only",
                "---@field Shout fun(self, tail?: string): string",
                "---@field Shared integer # static",
                "---@field origin Vector3",
                "---@operator mul(number): Tint",
            },
            text.Split('\n').ToHashSet());
        Assert.DoesNotContain("Hidden", text);
        // Null means that the checker found no syntax error.
        Assert.Null(LuaSyntax.Check("api.lua", System.Text.Encoding.UTF8.GetBytes(text)));
    }
}
