/*
 * Gathers a scene object's components of one type into a new list, inactive children included.
 */
using TileTrio.Engine;

namespace TileTrio.Game.Tests.Meta;

internal static class SceneQueries
{
    public static List<T> GetComponentsInChildrenList<T>(this SceneObject obj) where T : class
    {
        var list = new List<T>();
        obj.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
