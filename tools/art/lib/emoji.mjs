/*
 * Looks an emoji up by name in the installed icon set and wraps its drawing in an SVG document.
 */
import { kit } from './kits.mjs';

/** A Fluent Emoji drawing as an SVG document of the given size. */
export function emojiSvg(name, size) {
  const set = kit('@iconify-json/fluent-emoji/icons.json');
  // An alias is swapped for its parent's name, because only `icons` holds drawings.
  const icon = set.icons[set.aliases?.[name]?.parent ?? name];
  if (!icon) {
    const similar = Object.keys(set.icons).filter(other => name.split('-').some(word => other.includes(word)));
    throw new Error(`Fluent Emoji has no "${name}". Similar names: ${similar.slice(0, 20).join(', ') || 'none'}.`);
  }
  const box = `0 0 ${icon.width ?? set.width} ${icon.height ?? set.height}`;
  return `<svg xmlns="http://www.w3.org/2000/svg" width="${size}" height="${size}" viewBox="${box}">${icon.body}</svg>`;
}
