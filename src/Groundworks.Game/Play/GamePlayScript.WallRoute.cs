using System.Numerics;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Play;

// Levels 5 and 8 offer two jobs: the player may leave the loader crane for the loaded truck and the walls.
public sealed partial class GamePlayScript
{
    /// <summary>
    /// From the loader crane to the loaded truck, to drive it to the demolition yard, where the delivery
    /// point hands over to the demolition crane. The loader's job is left for good; only a level that
    /// has a wall route, on the loader's stage, takes it.
    /// </summary>
    public void DriveToTheWalls()
    {
        if (LevelTable.Of(LevelPlay.ChosenLevel)?.WallRoute is not { } spot || GameManager.Instance.Stage != HudStage.Cranes) return;
        MachineStops.StopLoaderCrane();
        Parts.LoaderControls.SetActive(false);
        Parts.LoaderYardCamera.SetActive(false);
        Parts.DriveCamera.SetActive(true);
        Follow(Parts.LoadedTruck);
        Parts.Minimap.SetActive(true);
        GameManager.Instance.Stage = HudStage.Driving;
        moveDeliveryPoint(ObjectNames.DeliveryPoint, spot.Position, new Vector3(0f, spot.Yaw, 0f));
        LevelPlay.SetDrivingControlsAlpha(1f);
        toast?.HandOver("Drive to the walls — follow the arrow");
    }
}
