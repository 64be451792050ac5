namespace Quillora.Client.City;

// The city's requests, and what becomes of the loading chain when one fails. The callbacks get only a successful reply.
public sealed partial class CityManager
{
    private void UpdateGameConfigWithDelegate(Action<JsonNode> callback) =>
        this.Fetch(GameController.ApiUriGameConfig, null, callback, RestartChain);

    private void TutorialDataWithDelegate(Action<JsonNode> callback) =>
        this.Fetch(GameController.ApiUriTutorialData, null, callback, RestartChain);

    private void MapWithDelegate(Action<JsonNode> callback) => Request(GameController.ApiUriMapData, callback, OfferRestart);

    private void CityLoginBonusWithDelegate(Action<JsonNode> callback) =>
        Request(GameController.ApiUriCityLoginbonus, callback, OfferRestart);

    // Nothing waits for this reply, so a missing one is not worth a message.
    private void AcademyDataWithDelegate(Action<JsonNode> callback) =>
        Request(GameController.ApiUriAcademyData, callback, onNoReply: null);

    private void Load(Repository store, Action next) => store.LoadOrOfferRetry(WhileOpen(next), WhileOpen(RestartChain));

    private void OfferRestart() => Errors.OfferRetry(RestartChain);

    /// <summary>A refusal is shown and ends the chain, which leaves the city as far as it has loaded.</summary>
    private void Request(string path, Action<JsonNode> onSuccess, Action? onNoReply) => App.PostWithDelegate(path, null, reply =>
    {
        if (IsFinalized)
        {
            return;
        }

        if (reply.Succeeded())
        {
            onSuccess(reply);
        }
        else if (reply.IsRefusal())
        {
            Errors.ReportFailure(reply.ErrorCode());
        }
        else
        {
            onNoReply?.Invoke();
        }
    });

    // The stores and the bundles belong to the hub, so their callbacks can outlive the city.
    private Action WhileOpen(Action step) => () =>
    {
        if (!IsFinalized)
        {
            step();
        }
    };
}
