using Vornalink.Platform;

namespace Vornalink.Chapters;

public sealed partial class ChapterManager
{
    /// <summary>A member button of the route panel; the button's name is the member's key.</summary>
    public void OnRouteChoice()
    {
        if (FirstPlay)
        {
            route = Engine.Ui.selected?.name ?? "";
            ShowConfirmRoute();
            return;
        }
        // Played again, the chapter goes on with the partner chosen the first time.
        sceneNumber++;
        UpdateScene();
        chooseRouteObj.SetActive(false);
    }

    public void ShowConfirmRoute()
    {
        routeAlertTitle.text = route;
        routeAlertDesc.text = GetSelectRouteTranslation(route);
        routeAlertPhoto.SetSprite(route + "VN");
        selectRouteAlertObj.SetActive(true);
    }

    public void OnYes()
    {
        // The unlock timer may have saved since this screen loaded; the route goes into the newest record.
        serializeData.Load();
        serializeData.route = route;
        serializeData.Save();
        sceneNumber++;
        UpdateScene();
        chooseRouteObj.SetActive(false);
        DeactivateRouteAlert();
    }

    /// <summary>Closes the confirm panel; on its own (the cancel button) it leaves the members up for another pick.</summary>
    public void DeactivateRouteAlert() => selectRouteAlertObj.SetActive(false);
}
