namespace Orrisfall.Game;

/// <summary>A device's checker of runtime permissions, where it has one. Its findings come back to the title.</summary>
public interface IPermissionCheck;

/// <summary>What the permission checker reports about one permission.</summary>
public sealed record PermissionCheckArgs(string Permission);

public sealed partial class UIPopup_TitleTop
{
    /// <summary>The device's checker, or none where the device asks for no permissions at run time.</summary>
    public IPermissionCheck? permissionCheck { get; set; }

    /// <summary>The permissions the game needs, and beside each what the checker found (1 explain first, 2 ask).</summary>
    public string[] needPermissions { get; private set; } = [];
    public int[] returnValue { get; private set; } = [];

    public void SetNeedPermissions(params string[] permissions) =>
        (needPermissions, returnValue) = (permissions, new int[permissions.Length]);

    /// <summary>The permission needs a word of explanation before it is asked for.</summary>
    public void OnCheckExplain(PermissionCheckArgs args) => Note(args, 1);

    /// <summary>The permission can be asked for straight away.</summary>
    public void OnCheckNonExplain(PermissionCheckArgs args) => Note(args, 2);

    public void OnCheckAlready(PermissionCheckArgs args) { }

    public void OnCheckFailed(PermissionCheckArgs args) { }

    public void OnRequestResult(PermissionCheckArgs args) { }

    private void Note(PermissionCheckArgs args, int value)
    {
        if (permissionCheck is null)
            return;
        for (var index = 0; index < needPermissions.Length; index++)
            if (needPermissions[index] == args.Permission)
                returnValue[index] = value;
    }
}
