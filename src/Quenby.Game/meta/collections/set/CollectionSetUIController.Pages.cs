/*
 * Keeps the current page and moves the scrollbar with it. A drag moves the handle but not the
 * page; letting go may ask for another set, whose page then arrives through
 * SetScrollbarParameters.
 */
namespace Quenby;

// Each unlocked set is a page. A swipe is measured in halves of the screen's width, positive to the left.
public sealed partial class CollectionSetUIController
{
    const float SWIPE_DURATION = 0.2f;
    const float SWIPE_THRESHOLD = 0.2f;
    const float DRAG_THRESHOLD = 0.5f;

    int pageCount, page;

    /// <param name="pageIndex">Counted from 0.</param>
    public void SetScrollbarParameters(int numSteps, int pageIndex)
    {
        // Compares with the old page, so it must come before the assignment below.
        if (IsUIWindowOpened() && pageIndex != page)
            setView?.TurnPage(forwards: pageIndex > page);
        (pageCount, page) = (numSteps, pageIndex);
        setView?.SetPage(pageIndex, numSteps);
        SnapScrollbarValueToPos();
    }

    void SnapScrollbarValueToPos() => setView?.TweenScrollbarValue(GetScrollbarValueByPageNum(page));

    /// <summary>
    /// Max keeps a single page from dividing by zero. Index 2 of 5 pages gives 0.5.
    /// </summary>
    float GetScrollbarValueByPageNum(float position) => position / Math.Max(1, pageCount - 1);

    void OnDragScrollbar(float fraction) => setView?.SetScrollbarValue(GetScrollbarValueByPageNum(page + fraction));

    void OnEndDragScrollbar(float seconds, float fraction)
    {
        var reach = Math.Abs(fraction);
        // On a screen 1000 wide, a flick under 0.2 s counts from 100, a slower drag beyond 250.
        if ((seconds < SWIPE_DURATION && reach >= SWIPE_THRESHOLD) || reach > DRAG_THRESHOLD)
            (fraction > 0 ? onNavigateToNextSet : onNavigateToPrevSet)?.Invoke();
        SnapScrollbarValueToPos();
    }
}
