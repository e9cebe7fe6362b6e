using Groundworks.Engine;
using Groundworks.Engine.UI;

namespace Groundworks.Game.Frontend;

/// <summary>A row of drawn stars, the earned ones filled and the rest left as empty slots.</summary>
public sealed class StarRow : Behaviour
{
    public List<Star> Stars = [];

    public void Show(int earned)
    {
        for (int i = 0; i < Stars.Count; i++) Stars[i].Filled = i < earned;
    }
}
