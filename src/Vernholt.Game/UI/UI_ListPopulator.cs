namespace Vernholt.Game;

/// <summary>Fills its object with a copy of a template for each row of keyed data.</summary>
public sealed class UI_ListPopulator : Component
{
    /// <summary>The template, authored as a child of the list.</summary>
    public SceneObject? prefabItem;

    public ListItemLookup[] itemLookup = [];
    public string itemNamePrefix = "";

    private List<Dictionary<string, object?>> itemData = [];

    public void SetListData(List<Dictionary<string, object?>> rows)
    {
        if (prefabItem is null)
        {
            Log.Error($"No prefab item set for list populator {Name}", this);
            return;
        }

        SetupPrefab();
        UIManager.DeleteAllChildren(Owner);
        itemData = rows;
        foreach (var (index, row) in itemData.Index())
        {
            var item = AddChild(prefabItem);
            item.SetActive(true);
            item.Name = $"{itemNamePrefix}{index}";
            Fill(item, row);
        }
    }

    public void Clear()
    {
        if (prefabItem is null)
        {
            Log.Message($"No prefab item set for list populator {Name}", this);
            return;
        }

        UIManager.DeleteAllChildren(Owner);
    }

    /// <summary>Takes the template out of the list and notes where in it each value goes.</summary>
    public void SetupPrefab()
    {
        if (UIManager.Instance is not { } manager)
        {
            Log.Error("Couldn't find ui manager!", this);
            return;
        }

        if (prefabItem is not { IsActive: true })
        {
            return;
        }

        prefabItem.Transform.SetParent(manager.tempObjectParent, keepWorldPose: false);
        prefabItem.SetActive(false);
        foreach (var lookup in itemLookup)
        {
            if (lookup.objectLink?.Transform.IsChildOf(prefabItem.Transform) == true)
            {
                lookup.objectPath = lookup.objectLink.Path[prefabItem.Path.Length..].TrimStart('/');
            }
            else
            {
                Log.Message("itemLookup in ListPopulator wasn't a child of list object!", this);
            }
        }
    }

    public SceneObject AddChild(SceneObject template)
    {
        var item = template.Instantiate(Transform);
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalRotation = Quaternion.Identity;
        item.Transform.LocalScale = Vector3.One;
        return item;
    }

    /// <summary>A web address is a picture to fetch, other text a caption, and a boolean the object's switch.</summary>
    public void AssignDataToListItemInstance(SceneObject target, object? value)
    {
        switch (value)
        {
            case string address when address.Contains("http:", StringComparison.Ordinal):
                StartRoutine(FetchRemoteData(target, address));
                break;
            case string text:
                target.Get<Label>()?.Text = text;
                break;
            case SpriteShape sprite:
                target.Get<SpriteRenderer>()?.Shape = sprite;
                break;
            case bool active:
                target.SetActive(active);
                break;
            default:
                Log.Warning($"Couldn't set list item data: {target.Name} data: {value}", this);
                break;
        }
    }

    /// <summary>Whether the row asks for a click handler. None is attached to the item.</summary>
    public bool SetupSpecialKeys(Dictionary<string, object?> row, SceneObject item) => row.ContainsKey("OnClick");

    protected override void OnCreate() => SetupPrefab();

    private static IEnumerator<Wait> FetchRemoteData(SceneObject target, string address)
    {
        var download = Web.DownloadPicture(address);
        yield return Wait.For(download);
        if (!target.IsAlive())
        {
            Log.Message("Tried to fetch remote data with null object");
        }
        else if (download.IsCompletedSuccessfully)
        {
            target.Get<RawImage>()?.Texture = download.Result;
        }
        else
        {
            Log.Message($"Couldn't find remote data at: {address}");
        }
    }

    private void Fill(SceneObject item, Dictionary<string, object?> row)
    {
        foreach (var lookup in itemLookup.Where(lookup => row.ContainsKey(lookup.id)))
        {
            if ((lookup.objectPath.Length == 0 ? item : item.FindChild(lookup.objectPath)) is { } target)
            {
                AssignDataToListItemInstance(target, row[lookup.id]);
            }
            else
            {
                Log.Message($"error: couldn't find child item for list instance called {lookup.objectPath}", this);
            }
        }
    }

    /// <summary>Which object of the template shows the value under one key of a row.</summary>
    public sealed class ListItemLookup
    {
        public string id = "";
        public SceneObject? objectLink;

        /// <summary>The names from the template down to that object; worked out from the link.</summary>
        public string objectPath = "";
    }
}
