/*
 * Looks up the kinds of piece by id, colour or power-up, in two lists that nothing here fills. The
 * config lookups return the stored object itself, so a change to it changes the catalogue.
 */
namespace Quenby.Match3;

/// <summary>The catalogue of pieces and elements. Its piece lookups hand out fresh copies, never the template.</summary>
public sealed class ComponentConfig
{
    public List<ElementConfig> ElementConfigs = [];
    public List<PieceEntity>? PieceEntities;
    public string FilePath = "Data/Configs/TileComponents";
    public string FileExtension = ".json";

    public ElementConfig? GetPieceConfigById(string? id) => ElementConfigs.Find(config => config.Id == id);

    public ElementConfig? GetCommonPieceConfigByColor(PieceColor color) =>
        ElementConfigs.Find(config => config.PieceAttribute.PieceColor == color);

    public ElementConfig.PieceAttributes? GetPieceAttributeById(string id) => GetPieceConfigById(id)?.PieceAttribute;

    public PieceEntity? GetPieceEntityById(string? id) => CopyOf(template => template.Id == id);

    /// <summary>
    /// NONE is turned away first, because ordinary pieces and templates without attributes report
    /// it too and the first of them would match.
    /// </summary>
    public PieceEntity? GetPieceEntityByPowerUp(PowerUps powerUp) =>
        powerUp == PowerUps.NONE ? null : CopyOf(template => template.GetPowerupType() == powerUp);

    public PieceEntity? GetCommonPieceEntityByColor(PieceColor color) => CopyOf(template => template.GetColor() == color);

    /// <summary>
    /// The first matching template wins; a list not yet set or no match gives null.
    /// </summary>
    PieceEntity? CopyOf(Predicate<PieceEntity> wanted) => PieceEntities?.Find(wanted)?.DeepCopy();
}
