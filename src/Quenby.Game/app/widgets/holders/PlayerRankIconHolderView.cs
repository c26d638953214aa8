using System.Globalization;

namespace Quenby;

/// <summary>A medal for the first three ranks, and a numbered badge for the others.</summary>
public sealed class PlayerRankIconHolderView(SceneObject generalRankGO, Label generalRankGORankText, SceneObject[] medals) : Component
{
    public void SetRank(int rank)
    {
        for (var i = 0; i < medals.Length; i++)
            medals[i].SetActive(rank == i + 1);
        var hasMedal = rank >= 1 && rank <= medals.Length;
        generalRankGO.SetActive(!hasMedal);
        if (!hasMedal)
            SetRankText(rank.ToString(CultureInfo.CurrentCulture));
    }

    public void SetRankText(string text) => generalRankGORankText.Text = text;
}
