using Nivra.Content;
using Nivra.Frontend;
using Nivra.Rules;

namespace Nivra.Modes;

// The paged help: an opening page, then the pages of the help table, one at a time.
// Opened over a run it blocks the table and gives it back when closed; opened from the
// main menu it shows the menu again. The arrows and Enter turn the pages, Escape closes.
public sealed class HelpMenuMode : Mode
{
    public const string OPENING = "Interfaces/HelpMenu-1", PAGE = "Interfaces/HelpMenu0";

    public int currentPage = -1;
    public int maxPage = HelpPages.MaxPage;

    public override void Start()
    {
        setPage();
        base.Start();
    }

    public void setPage()
    {
        if (_interface != null) Destroy(_interface);
        currentPage = Math.Clamp(currentPage, -1, maxPage);
        _interface = Instantiate(currentPage < 0 ? OPENING : PAGE, new Vector3(0f, 0f, -4.6f));
        if (_interface == null) return;
        if (currentPage >= 0)
        {
            Fill("desc", HelpPages.TitleKey(currentPage));
            Fill("desc01", HelpPages.FirstParagraphKey(currentPage));
            Fill("desc02", HelpPages.SecondParagraphKey(currentPage));
            var count = _interface.transform.Find("pagecount")?.gameObject.GetComponent<TextMesh>();
            if (count != null) count.text = $"{currentPage + 1} / {maxPage + 1}";
        }
        if (currentPage >= maxPage) _interface.transform.Find("nextbtn")?.gameObject.SetActive(false);
        if (currentPage < 0) _interface.transform.Find("prevbtn")?.gameObject.SetActive(false);
    }

    void Fill(string child, string key)
    {
        var text = _interface?.transform.Find(child)?.gameObject.GetComponent<TextMesh>();
        if (text != null) text.text = HelpPages.Text(key);
    }

    public void ChangePage() => Turn(1);

    public void Turn(int by)
    {
        int page = Math.Clamp(currentPage + by, -1, maxPage);
        if (page == currentPage || Ending) return;
        currentPage = page;
        setPage();
    }

    public override void Update()
    {
        base.Update();
        if (!TakesInput()) return;
        if (Input.GetKeyDown(Key.Escape)) Quit();
        else if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) Turn(1);
        else if (Input.GetKeyDown(Key.Left)) Turn(-1);
    }

    public void Quit()
    {
        if (Ending) return;
        DestroyThis();
        if (ClicToPlay.Instance() == null) Runtime.Current.LoadScene(MainMenuState.NAME);
    }
}
