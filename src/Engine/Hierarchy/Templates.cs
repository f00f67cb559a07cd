/*
 * Registers node recipes as template resources under a path, and creates the requests that load
 * them.
 */
namespace Crumple.Engine;

/// <summary>The templates among the <see cref="Resources"/>.</summary>
public static class Templates
{
    public static void Register(string path, Func<Node> build) => Resources.Register(path, () => new Template(build));

    public static ResourceRequest<Template> LoadAsync(string path) => new(path);
}
