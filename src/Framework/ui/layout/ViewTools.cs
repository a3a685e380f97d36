using Engine;
using Framework.Logic.Component;

namespace Framework.Logic.UI;

/// <summary>Finds the entities and components of a view.</summary>
public static class ViewTools
{
    /// <summary>The root and all below it by name; of two with one name the later wins.</summary>
    public static Dictionary<string, Entity> CollectAllGameObjects(Entity root) =>
        GetAllGameObjects(root).ByName(entity => entity.Name, entity => entity);

    /// <summary>The root and all below it, depth first.</summary>
    public static List<Entity> GetAllGameObjects(Entity root)
    {
        var all = new List<Entity>();
        Collect(root);
        return all;

        void Collect(Entity entity)
        {
            all.Add(entity);
            foreach (var child in entity.Transform.Children)
                Collect(child.Entity);
        }
    }

    /// <summary>Follows a path of names such as "Panel/Ok", taking the first child of each name; an empty path stays at the start.</summary>
    public static Transform? GetFindChild(Transform? tf, string? pathname)
    {
        if (!tf.Exists())
            return null;

        foreach (string name in string.IsNullOrEmpty(pathname) ? [] : pathname.Split('/'))
            tf = tf?.Find(name);
        return tf;
    }

    public static T? GetChildComponent<T>(Entity? gobj, string? pathname)
        where T : class => ComponentOf<T>(GetFindChild(gobj?.Transform, pathname)?.Entity);

    public static Entity? GetRegedGameObject(ComponentRegister? cr, string? regedname) => LookUp(cr, regedname, "GetComponent Error == ");

    public static T? GetRegComponent<T>(ComponentRegister? cr, string? regedname)
        where T : class => ComponentOf<T>(LookUp(cr, regedname, "HeroCombineViewModule GetRegComponent Error == "));

    private static T? ComponentOf<T>(Entity? entity)
        where T : class => entity?.Transform as T ?? entity?.Get<T>();

    private static Entity? LookUp(ComponentRegister? register, string? name, string errorPrefix)
    {
        if (register.Exists() && !string.IsNullOrEmpty(name))
            return register.GetGameObject(name);

        HLog.LogError(errorPrefix + name);
        return null;
    }
}
