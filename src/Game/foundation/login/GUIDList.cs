namespace IsleAngler.Game.Foundation.Login;

/// <summary>Login ids seen on this device, stored as {"guids": [...]} under "existingGUIDs".</summary>
public class GUIDList
{
    public List<string> guids = new();
}
