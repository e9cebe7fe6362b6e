using Groundworks.Engine;
using Groundworks.Game.Catalogue;

namespace Groundworks.Game.Play;

/// <summary>
/// The parts of the site a level's setup, its hand-overs and the HUD stages switch, by name: a view
/// over the level controller's own fields and slot lists, so that the slot of each part is written
/// here once. The scene wiring fills the controller through it, and a controller wired by its fields
/// alone reads the same parts.
/// </summary>
public sealed class LevelParts(GamePlayScript controller)
{
    public SceneObject SlabTruck { get => Vehicle(Play.Vehicle.SlabTruck); set => Put(controller.truck, (int)Play.Vehicle.SlabTruck, value); }

    public SceneObject LoadedTruck { get => Vehicle(Play.Vehicle.LoadedTruck); set => Put(controller.truck, (int)Play.Vehicle.LoadedTruck, value); }

    public SceneObject SiteTruck { get => Vehicle(Play.Vehicle.SiteTruck); set => Put(controller.truck, (int)Play.Vehicle.SiteTruck, value); }

    public SceneObject CraneTruck { get => Vehicle(Play.Vehicle.CraneTruck); set => Put(controller.truck, (int)Play.Vehicle.CraneTruck, value); }

    public SceneObject SandTruck { get => Vehicle(Play.Vehicle.SandTruck); set => Put(controller.truck, (int)Play.Vehicle.SandTruck, value); }

    /// <summary>The player's vehicle of that kind.</summary>
    public SceneObject Vehicle(Vehicle vehicle) => controller.truck[(int)vehicle];

    /// <summary>The loader yard's dumper, empty.</summary>
    public SceneObject Dumper { get => controller.dumper; set => controller.dumper = value; }

    /// <summary>The truck at the sand pit that the excavator fills.</summary>
    public SceneObject LoadingTruck { get => controller.dumper1; set => controller.dumper1 = value; }

    /// <summary>The marker over the loading truck's bed.</summary>
    public SceneObject LoadingMarker { get => controller.indicates; set => controller.indicates = value; }

    public SceneObject HopperSand { get => controller.sand; set => controller.sand = value; }

    /// <summary>Crane site B's three slabs, lying ready.</summary>
    public SceneObject SiteBSlabs { get => controller.slables; set => controller.slables = value; }

    /// <summary>The banner over crane site B that level 6 drives to.</summary>
    public SceneObject SiteBBanner { get => controller.complete; set => controller.complete = value; }

    /// <summary>The demolition yard's walls.</summary>
    public SceneObject Walls { get => controller.damobject; set => controller.damobject = value; }

    public SceneObject DriveCamera { get => controller.camer; set => controller.camer = value; }

    public SceneObject SandPitCamera { get => controller.camer1; set => controller.camer1 = value; }

    public SceneObject LoaderYardCamera { get => controller.camer2; set => controller.camer2 = value; }

    public SceneObject WaterTowerCamera { get => controller.camer3; set => controller.camer3 = value; }

    public SceneObject Minimap { get => controller.map; set => controller.map = value; }

    /// <summary>The crane truck's slew panel, parked off screen until level 7 brings it in.</summary>
    public SceneObject SlewPanel { get => controller.control3; set => controller.control3 = value; }

    /// <summary>The cones along level 1's road.</summary>
    public SceneObject Level1Route { get => controller.LPlay[0]; set => Put(controller.LPlay, 0, value); }

    public SceneObject Level1Arrow { get => controller.arrows[0]; set => Put(controller.arrows, 0, value); }

    /// <summary>The arrow at the depot's gate.</summary>
    public SceneObject GateArrow { get => controller.arrows[1]; set => Put(controller.arrows, 1, value); }

    /// <summary>The arrow on the road to crane site A.</summary>
    public SceneObject SlabRouteArrow { get => controller.arrows[2]; set => Put(controller.arrows, 2, value); }

    /// <summary>The arrow on the road to crane site B.</summary>
    public SceneObject SiteBArrow { get => controller.arrows[3]; set => Put(controller.arrows, 3, value); }

    /// <summary>The excavator's six hold buttons, inside its panel.</summary>
    public SceneObject ExcavatorButtons { get => controller.hidecontrol[0]; set => Put(controller.hidecontrol, 0, value); }

    /// <summary>The hopper's lever panel and the crane truck's slew panel.</summary>
    public SceneObject MachinePanels { get => controller.hidecontrol[1]; set => Put(controller.hidecontrol, 1, value); }

    /// <summary>The tower cranes' hold buttons.</summary>
    public SceneObject TowerCraneControls { get => controller.hidecontrol[2]; set => Put(controller.hidecontrol, 2, value); }

    /// <summary>The excavator's panel: its tip, its job count and its buttons.</summary>
    public SceneObject ExcavatorPanel { get => controller.hidecontrol[3]; set => Put(controller.hidecontrol, 3, value); }

    /// <summary>The loader crane's controls, with the wall route's choice.</summary>
    public SceneObject LoaderControls { get => controller.hidecontrol[4]; set => Put(controller.hidecontrol, 4, value); }

    /// <summary>
    /// Shows or hides the control groups of a machine stage, in this order. Driving has none (its HUD
    /// fades instead).
    /// </summary>
    public void ShowControlsOf(HudStage stage, bool shown)
    {
        switch (stage)
        {
            case HudStage.Excavator:
                ExcavatorButtons.SetActive(shown);
                ExcavatorPanel.SetActive(shown);
                break;
            case HudStage.MachinePanels:
                MachinePanels.SetActive(shown);
                break;
            case HudStage.Cranes:
                TowerCraneControls.SetActive(shown);
                LoaderControls.SetActive(shown);
                break;
        }
    }

    /// <summary>Whether the stage has control groups of its own to show and hide.</summary>
    public static bool HasControls(HudStage stage) => stage is HudStage.Excavator or HudStage.MachinePanels or HudStage.Cranes;

    static void Put(List<SceneObject> slots, int slot, SceneObject part)
    {
        while (slots.Count <= slot) slots.Add(null!);
        slots[slot] = part;
    }
}
