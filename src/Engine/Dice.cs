namespace Brindlecove.Engine;
