/*
 * Names the kinds of furniture and records how each is ranked and used. The same record is listed
 * in the furniture file and nested in both FurnitureConfig and RecipeCookingMethodConfig, so match
 * types by Id: the class does not define equality, and two records with equal values still compare
 * as different.
 */
namespace Quenby;

/// <summary>
/// Members are numbered by position from 0, so a kind put in the middle shifts the number of each
/// one after it, and data holding the number would then mean another kind. Adding at the end keeps
/// the numbers.
/// </summary>
public enum FurnitureType
{
    TYPE_WALLPAPER, TYPE_FLOOR, TYPE_TABLE, TYPE_CHAIR, TYPE_STOVE, TYPE_SINK, TYPE_CHOPPINGAREA, TYPE_FRIDGE, TYPE_OVEN,
    TYPE_DRINKAREA, TYPE_FOODAREA, TYPE_FLOORDECORS, TYPE_FLOORDECORM, TYPE_FLOORDECORL, TYPE_FLOORDECORXL,
    TYPE_FLOORDECORXXL, TYPE_WALLDECORS, TYPE_WALLDECORM, TYPE_WALLDECORL, TYPE_WALLDECORXL, TYPE_CARPETM, TYPE_CARPETL,
    TYPE_BOXES,
}

/// <summary>A kind of furniture, and where a character stands to use it.</summary>
public sealed class FurnitureTypeConfig
{
    public FurnitureType id;
    public string referenceName = "";
    public int furnitureTypeRanking;
    public bool furnitureInteractable;
    public int interactableXPos;
    public int interactableYPos;
    public bool furnitureTool;

    /// <summary>
    /// Declaring the constructor below removes the implicit one, and the nested fields in
    /// FurnitureConfig and RecipeCookingMethodConfig start from new(), which needs this.
    /// </summary>
    public FurnitureTypeConfig() { }

    public FurnitureTypeConfig(
        FurnitureType id, string referenceName, int furnitureTypeRanking, bool furnitureInteractable, int interactableXPos,
        int interactableYPos, bool furnitureTool)
    {
        this.id = id;
        this.referenceName = referenceName;
        this.furnitureTypeRanking = furnitureTypeRanking;
        this.furnitureInteractable = furnitureInteractable;
        this.interactableXPos = interactableXPos;
        this.interactableYPos = interactableYPos;
        this.furnitureTool = furnitureTool;
    }

    public FurnitureType Id => id;
    public string ReferenceName => referenceName;
    public int FurnitureTypeRanking => furnitureTypeRanking;
    public bool FurnitureInteractable => furnitureInteractable;
    public int InteractableXPos => interactableXPos;
    public int InteractableYPos => interactableYPos;
    public bool FurnitureTool => furnitureTool;
}
