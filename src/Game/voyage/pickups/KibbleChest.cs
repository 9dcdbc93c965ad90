/*
 * Pays its treats on touch and destroys itself; Open sets opened before paying, so a second touch
 * in the same step is turned away by the base class's IsCollected check.
 */
namespace IsleAngler.Game.Voyage.Pickups;

/// <summary>An expedition chest of pet treats, paid at once and gone.</summary>
public class KibbleChest : FloatingPickup
{
    public bool opened;
    public int kibble;

    public void Set(int amount) => kibble = amount;
    public bool CanOpenChest() => !opened && PickupRules.CanOpen();

    protected override bool IsCollected() => opened;

    protected override void OnTouched() => Open();

    public void Open()
    {
        opened = true;
        HUD.SpawnFloatingKibbleGain(transform.position + transform.up, kibble);
        Destroy(gameObject);
    }
}
