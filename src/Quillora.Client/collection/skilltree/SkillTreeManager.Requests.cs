/*
 * Sends the working copy to the server for confirmation, or asks it to reset the tree for gems. A
 * confirmation passes two checks of the points before it is posted, and on acceptance the working
 * copy becomes the settled record. A reset goes through a prompt and a check of the gems, and on
 * acceptance the settled record is cleared and the working copy follows it. When a reply is not
 * accepted, both records and the gems stay as they are.
 */
namespace Quillora.Client.Collection;

// Confirming the pending changes and resetting the tree. Neither reply carries values: the client applies the change itself.
public sealed partial class SkillTreeManager
{
    public const string skilltreeIntegrityWarning = "skilltree_skillpoints_integrity_warning";
    public const string allocatedPointsIntegrityWarning = "skilltree_allocated_skillpoints_warning";

    public void ConfirmAllocateSkillPoints()
    {
        if (!CheckSkillTreeSkillPointsIntegrity())
        {
            Warn(StringManager.Instance.Strings[skilltreeIntegrityWarning]);
        }
        else if (!CheckAllocatedSkillPointsIntegrity())
        {
            Warn(StringManager.Instance.Strings[allocatedPointsIntegrityWarning]);
        }
        else
        {
            App.ShowFastLoadScreen(GameController.StringResourceLoading);
            // Sends the full working copy, with unchanged levels included, not just the
            // differences.
            Hub.SkillUpdateWithDelegate(new() { [GameController.KeySkillTree] = skillTree.ToJsonString() }, SkillsUpdateCallback);
        }
    }

    public void ResetPlayerSkillPoints()
    {
        // Looks at settled levels, so levels that are merely pending do not count as something to
        // reset.
        if (Settled.GetTotalSkillLevels() == 0)
        {
            Warn("You have not allocated any skills yet!");
            return;
        }

        var question = Localize("skilltree_reset_skillpoints_warning", Config.SKILLTREE_RESET_COST);
        Prompt.Confirm(question, () => SkillResetWithDelegate([], SkillsResetCallback));
    }

    private static void SkillResetWithDelegate(Dictionary<string, string> fields, GameManager.ServerPostDelegate callback)
    {
        // Runs after the player has agreed to the prompt, so it sees the gems held at that moment.
        if (Player.Gems < Config.SKILLTREE_RESET_COST)
        {
            Log.Info("Not enough cost!");
            Prompt.Notify(Localize("skilltree_insufficient_gems_warning", Config.SKILLTREE_RESET_COST));
            return;
        }

        App.ShowFastLoadScreen(GameController.StringResourceLoading);
        App.PostWithDelegate(GameController.ApiUriSkilltreeReset, fields, callback);
    }

    private static bool IsAccepted(JsonNode? response)
    {
        if (response.IsRefusal())
        {
            Log.Info($"Error code: {response.ErrorCode()}");
        }

        return response.ConcludeQuietly();
    }

    /// <summary>
    /// Pending changes can only spend points, so the working copy may not hold more than the
    /// settled record.
    /// </summary>
    private bool CheckSkillTreeSkillPointsIntegrity() => skillTree.skillPoints <= Settled.skillPoints;

    private bool CheckAllocatedSkillPointsIntegrity()
    {
        // With 10 settled points and pending levels worth 3, 7 must be left, as 7 + 3 = 10.
        // Math.Max counts a level below its settled one as 0, so it cannot offset what other
        // skills cost.
        var spent = Enumerable.Range(0, Skilltree.SkillCount)
            .Sum(index => Math.Max(0, PointsBetween(Settled.GetSkillLevelViaIndex(index), skillTree.GetSkillLevelViaIndex(index))));
        return skillTree.skillPoints + spent == Settled.skillPoints;
    }

    private void SkillsUpdateCallback(JsonNode? response)
    {
        if (IsAccepted(response))
        {
            // A pending icon priced the points just spent; a settled one prices its next level, as after a restart.
            Settled.CopyDataFromSkillTree(skillTree);
            foreach (var (index, icon) in SkillButtons.Index())
            {
                // Sets the colour directly, because UpdateValue would also bounce the level.
                icon.skillLevelText.Color = initialState;
                icon.ShowCost(skillTree.CalculateSkillCost(index));
            }

            // Comes after the copy into Settled: the points now match, so the number loses its
            // pending colour and the descriptor's total cost returns to 0.
            ShowPoints();
            RefillDescriptor();
        }

        EnablePendingButtons(false);
        resetSkillsBtnHelper.SetInteractable(true);
    }

    private void SkillsResetCallback(JsonNode? response)
    {
        if (response is not null)
        {
            Log.Info($"Response is : {response.Write()}");
        }

        if (IsAccepted(response))
        {
            Settled.ResetSkillTree();
            // Needs the settled record to be reset already, since it copies that into the working
            // copy and redraws the icons, points and descriptor from it.
            UndoAllocatedSkills();
            // Takes the price off the local balance, which the resource panel then shows.
            Player.gems -= Config.SKILLTREE_RESET_COST;
            resourcePanel.Refresh();
        }

        EnablePendingButtons(false);
        resetSkillsBtnHelper.SetInteractable(false);
    }
}
