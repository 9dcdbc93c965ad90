// Subsystem namespaces follow the folders; these bring the sibling folders into scope project-wide.
global using IsleAngler.Engine.Interface.Controls;
global using IsleAngler.Engine.Interface.Events;
global using IsleAngler.Engine.Interface.Layout;
global using IsleAngler.Engine.Interface.Typography;
global using IsleAngler.Engine.Rendering.Collection;
global using IsleAngler.Engine.Rendering.Components;
