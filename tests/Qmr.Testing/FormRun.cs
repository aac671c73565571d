using Qmr.Client;

namespace Qmr.Testing;

/// <summary>Opens forms in a <see cref="TestRun"/>: <c>run.WithUiRoot().WithFormTemplate("Bag", children).WithFormScripts(lua).Open("Bag")</c>.</summary>
public static class FormRun
{
    private const string Prelude = """
        ProcessBase = ProcessBase or {}
        local names = {}
        EWndFormID = { GetWndformName = function(_, id) return names[id] end }
        function WndForm.SetWndFormC(self, form) self.form = form end
        function WndForm.InitTables(self) self.parts = {} end
        function WndForm.WndPropertyData(self, name, _, part) self.parts[name] = part return 1 end

        -- Defines a form's table, whose `last` is its newest instance and whose `id` opens it.
        function Form(name)
            local class = { id = 100 + table.maxn(names) }
            names[class.id], _G[name], class.__index = name, class, class
            function class.Instance() class.last = setmetatable({}, class) return class.last end
            function class:GetPrefab() return "Prefabs/Menus/" .. name end
            function class:V_Create() return 1 end
            return class
        end
        """;

    /// <summary>Adds the root of the user interface, as a first scene carries it. Call it before the entry object is added.</summary>
    public static TestRun WithUiRoot(this TestRun run)
    {
        run.Create("""
            { "name": "GUI_Root", "layer": "UI",
              "components": { "Canvas": { "Mode": "Camera", "Camera": "UICamera" }, "CanvasScaler": {}, "WndRoot": {} },
              "children": [{ "name": "UICamera", "components": { "Camera": { "IsOrthographic": true, "Layers": ["UI"] } } }] }
            """);
        return run;
    }

    /// <summary>Bundles a form's template, from the JSON of its root's children and of the root's further components.</summary>
    public static TestRun WithFormTemplate(this TestRun run, string name, string children = "", string components = "") => run.WithBundled(
        $"prefabs/menus/{name.ToLowerInvariant()}/{name}.template.json",
        $$"""{ "layer": "UI", "components": { "Canvas": {}, "CanvasGroup": {}, {{components}} }, "children": [{{children}}] }""");

    /// <summary>Starts the script host with `Form(name)`, which defines a script-driven form.</summary>
    public static TestRun WithFormScripts(this TestRun run, string lua) => run.WithScripts($"{Prelude}\n{lua}");

    /// <summary>Opens a script-driven form, and steps until it is done.</summary>
    public static WndForm Open(this TestRun run, string name, IWndForm? owner = null)
    {
        var form = (owner ?? Main.proxyWndform).CreateWndForm(run.Lua<uint>($"return {name}.id"), null, false)!;
        run.StepUntil(() => form.isDone);
        return form;
    }
}
