using ResourceFacade = Engine.Resources.Resources;

namespace Engine;

/// <summary>
/// Templates by name for the running engine. They live among its resources, so
/// <c>Resources.Load&lt;IObjectTemplate&gt;(name)</c> and <c>Resources.Load&lt;CodeTemplate&gt;(name)</c> find them too.
/// </summary>
public static class TemplateRegistry
{
    public static CodeTemplate? Register(string name, Action<SceneObject> build) => Registered(new CodeTemplate(name, build));

    public static CodeTemplate? Register(string name, Func<Transform?, SceneObject?> build) => Registered(new CodeTemplate(name, build));

    /// <summary>Registers under <see cref="IObjectTemplate.Name"/>, replacing a template of the same class by that name.</summary>
    public static bool Register(IObjectTemplate template)
    {
        if (template is null)
        {
            Log.Error("TemplateRegistry: no template given");
            return false;
        }

        return ResourceFacade.Register(template.Name, template);
    }

    /// <summary>The template registered as <paramref name="name"/>, or null (not logged: asking is allowed).</summary>
    public static IObjectTemplate? Find(string name) => ResourceFacade.Current.FindRegistered<IObjectTemplate>(name);

    private static CodeTemplate? Registered(CodeTemplate template) => Register(template) ? template : null;
}
