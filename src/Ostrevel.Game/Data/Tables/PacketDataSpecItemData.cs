namespace Ostrevel.Game;

/// <summary>One offer of the in-game item store.</summary>
public sealed record PacketDataSpecItemData(int iid, int normal_cnt, int normal_price, int sale_rate, int mark);
