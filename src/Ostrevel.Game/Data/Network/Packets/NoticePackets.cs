namespace Ostrevel.Game;

/// <summary>Confirms that a notice was read and its reward granted.</summary>
public sealed class ReqPackageUserCSRewarded : ReqPacketBase
{
    public string nid = "";
}

/// <summary>The notices that this device has not read yet.</summary>
public sealed class ResPacketUserCSReward : ResPacketBase
{
    /// <summary>0 for success.</summary>
    public int error_code;
    public PackageDataUserCSReward? data;
}

public sealed class PackageDataUserCSReward : PacketDataBase
{
    public PackageDataUserCSRewardData[]? user_notice;
}

/// <summary>A message to the player, with a gift.</summary>
public sealed class PackageDataUserCSRewardData : PacketDataBase
{
    public int nid;
    public string message = "";

    /// <summary>A <see cref="ServerItemIndex"/>.</summary>
    public int item_idx;
    public int item_count;
}
