namespace Vernholt.Engine;

/// <summary>
/// Finds the object that content means by <c>$self</c>, <c>$parent</c> or <c>$Name</c>, each perhaps followed by a path
/// of children. A name means the nearest object that has it: below the one that asks, else below its parent, and so on.
/// </summary>
internal static class ObjectReference
{
    public static SceneObject Resolve(ScalarNode reference, SceneObject? from)
    {
        if (from is null)
        {
            throw reference.Fault($"'{reference.Text}' names an object, but an asset of its own is in no scene");
        }

        var parts = reference.Text[1..].Split('/', 2);
        var start = parts[0] switch
        {
            "self" => from,
            "parent" => from.Transform.Parent?.Owner ?? throw reference.Fault($"'{from.Name}' has no parent"),
            var name => Nearest(name, from, reference),
        };
        return parts is [_, var path]
            ? start.FindChild(path) ?? throw reference.Fault($"'{start.Name}' has no child '{path}'")
            : start;
    }

    private static SceneObject Nearest(string name, SceneObject from, ScalarNode reference)
    {
        var level = new List<SceneObject>();
        var seen = new List<string>();
        for (var scope = from; scope is not null; scope = scope.Transform.Parent?.Owner)
        {
            // Level by level, so that a child wins over a grandchild of the same name.
            seen.Clear();
            for (level.Add(scope); level.Count > 0; level = ChildrenOf(level))
            {
                switch (level.FindAll(candidate => candidate.Name == name))
                {
                    case [var only]:
                        return only;
                    case [var first, var second, ..]:
                        throw reference.Fault($"'${name}' could be {first.Path} or {second.Path}");
                }

                seen.AddRange(level.Select(candidate => candidate.Name));
            }
        }

        throw ContentException.Unknown(reference.Place, $"there is no object called '{name}'", name, seen);
    }

    private static List<SceneObject> ChildrenOf(List<SceneObject> parents)
    {
        var children = new List<SceneObject>();
        foreach (var parent in parents)
        {
            foreach (var child in parent.Transform.Children)
            {
                children.Add(child.Owner);
            }
        }

        return children;
    }
}
