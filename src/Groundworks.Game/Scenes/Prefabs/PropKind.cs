namespace Groundworks.Game.Scenes.Prefabs;

/// <summary>The things that dress a zone as a building site; <see cref="Props.Place"/> builds each.</summary>
public enum PropKind
{
    /// <summary>A white site office on skids, with a door, windows and steps; solid.</summary>
    Hut,

    /// <summary>A ribbed steel store, rust red; solid.</summary>
    Container,

    /// <summary>The same store painted blue; solid.</summary>
    BlueContainer,

    /// <summary>A run of mesh fence panels on concrete feet, <see cref="PropPose.Size"/> metres long along the yaw; solid.</summary>
    Fence,

    /// <summary>A pallet of bricks.</summary>
    Bricks,

    /// <summary>A pallet of grey concrete blocks.</summary>
    Blocks,

    /// <summary>Six concrete pipes stacked three, two, one on timbers.</summary>
    Pipes,

    /// <summary>A heap of grey gravel, <see cref="PropPose.Size"/> times the usual 5 m across.</summary>
    Gravel,

    /// <summary>A heap of sand, <see cref="PropPose.Size"/> times the usual 5 m across.</summary>
    Sand,

    /// <summary>A patch of gravel spread on the grass, <see cref="PropPose.Size"/> times 8 by 6 m.</summary>
    GravelPatch,

    /// <summary>A traffic cone.</summary>
    Cone,

    /// <summary>A red and white plastic road barrier on two feet: it marks, it does not stop.</summary>
    RoadBarrier,

    /// <summary>A broadleaf tree about <see cref="PropPose.Size"/> times 8 m tall.</summary>
    Tree,

    /// <summary>A pine about <see cref="PropPose.Size"/> times 9 m tall.</summary>
    Pine,

    /// <summary>A low bush.</summary>
    Bush,
}
