using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Guidance.Dialog;

/// <summary>One line a character says, with the answers the player can give, top to bottom.</summary>
public sealed class NPCDialog
{
    /// <summary>What pressing an answer does (performed by <see cref="NPCDialogResponse.Trigger"/>).</summary>
    public enum ResponseAction
    {
        Goodbye = 0,
        SellFish = 1,
        UnlockMap = 2,
        OpenShop = 3,
        OpenBoatUpgrade = 4,
        OpenCharacterCustomization = 5,
        OpenCommunityChat = 6,
        OpenRateReview = 7,
        PetFoodInfo = 8,
        PetAdoptionChick = 9,
        PetAdoptionChipmunk = 10,
        PetAdoptionFrog = 11,
        AcceptFocusedQuest = 12,
        CompleteFocusedQuest = 13,
        VoyageBegin = 14,
        VoyageReturn = 15,
        TournamentUI = 16,
        SellNonQuestFish = 17,
        ReputationSpinner = 18,
    }

    /// <summary>Carried with an answer; nothing depends on it.</summary>
    public enum NPCType
    {
        Null = 0,
        Cartographer = 1,
    }

    public sealed class Response
    {
        /// <summary>The button label (rich text).</summary>
        public string responseText = "";
        public ResponseAction responseAction;
        public NPCType npcType;
        public ButtonColors.ButtonType buttonType;

        public Response() { }

        public Response(string responseText, ResponseAction responseAction, ButtonColors.ButtonType buttonType)
        {
            this.responseText = responseText;
            this.responseAction = responseAction;
            this.buttonType = buttonType;
        }
    }

    /// <summary>The line (rich text).</summary>
    public string text = "";
    public List<Response> responses = new();
    /// <summary>Hides the panel's back button when the line is set at once.</summary>
    public bool disableBackButton;

    public NPCDialog() { }

    public NPCDialog(string text, params Response[] responses)
    {
        this.text = text;
        this.responses = new List<Response>(responses);
    }
}
