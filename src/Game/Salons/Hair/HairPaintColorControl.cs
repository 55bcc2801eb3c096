using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Graphics;
using Engine.Logging;
using Engine.Maths;
using Engine.Physics;
using Engine.Resources;
using Engine.Rig;
using Game.Salons.Paint;
using Game.UI.Views;

namespace Game.Salons.Hair;

// Paints straight into a hair's texture where a screen point meets the hair, with the hair's own strand pattern.
public class HairPaintColorControl : GameView
{
    public const string PatternPath = "role/hair/common/texture/hair_{0:D3}";
    public const string MissingPattern = "HairPaintColorControl: no pattern texture ";
    public const int BrushSize = 100;
    public const int CanvasLayer = 0;

    public string brushAssetPath = "test/hair_brush_01";
    public HitQuad[]? m_PaintCollider;
    public PavoMakeupPaintKit? m_PaintKit;
    public Texture32? m_PatternTexture;

    // The hair's pose when the painter was prepared; its quads follow the bones, so later poses are painted where they are.
    public DollSnapshot? m_BakedMesh;

    public PavoMakeupPaintKit? PaintKit => m_PaintKit;

    public void Init(DollPart renderer, int hairIndex)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        BakeHairMesh(renderer);
        InitPaintKit(renderer);
        var pattern = ResourceLibrary.Load<Texture32>(string.Format(CultureInfo.InvariantCulture, PatternPath, hairIndex));
        if (pattern == null) Log.Warning(MissingPattern + string.Format(CultureInfo.InvariantCulture, PatternPath, hairIndex));
        // Told apart by name: a load after the library forgot its instances answers a new copy of the same texture.
        var changed = pattern.Alive()?.Name != m_PatternTexture.Alive()?.Name;
        if (changed)
        {
            m_PatternTexture = null;
            ResourceLibrary.UnloadUnused();
            m_PatternTexture = pattern;
        }
        // Each preparation makes a new kit: it takes the kept pattern too, or the same hair prepared twice would paint nothing.
        if (changed || m_PatternTexture != null) m_PaintKit!.CurrentPattern = new PavoMakeupPattern(m_PatternTexture, PavoMakeupPattern.FillMode.CanvasArea);
    }

    private void BakeHairMesh(DollPart renderer)
    {
        m_PaintCollider = MeshColliders.ExistingOrMade(renderer.Object);
        DropBake();
        m_BakedMesh = renderer.Bake();
    }

    private void InitPaintKit(DollPart renderer)
    {
        m_PaintKit = new PavoMakeupPaintKit(renderer.Object, Material.MainTextureProperty);
        m_PaintKit.CurrentBrush = new PavoMakeupBrush(ResourceLibrary.Load<Texture32>(brushAssetPath));
        m_PaintKit.CurrentPaintMask = new PavoMakeupMask(HairPaintArt.White());
        m_PaintKit.SetCurrentCanvasLayer(CanvasLayer);
        m_PaintKit.CurrentBrush.Size = BrushSize;
    }

    /// <summary>Paints one sample where the screen point meets the hair; a slower finger than one pixel paints nothing.</summary>
    public bool Paint(Vector2 screen, float speed)
    {
        if (speed < 1 || m_PaintKit == null) return false;
        var camera = Camera.Main.Alive();
        if (camera == null || !MeshColliders.Cast(m_PaintCollider, camera.ScreenPointToRay(screen), out var hit))
        {
            PaintEnd();
            return false;
        }
        m_PaintKit.Paint(hit.TextureCoord.X, hit.TextureCoord.Y);
        return true;
    }

    public void PaintEnd() => m_PaintKit?.PaintEnd();

    public void Clean()
    {
        if (m_PaintKit == null) return;
        (m_PaintKit.CurrentBrush, m_PaintKit.CurrentPaintMask, m_PaintKit.CurrentPattern) = (null, null, null);
    }

    protected override void OnDestroyed()
    {
        DropBake();
        base.OnDestroyed();
    }

    private void DropBake()
    {
        var baked = m_BakedMesh.Alive();
        if (baked != null) Destroy(baked);
        m_BakedMesh = null;
    }
}
