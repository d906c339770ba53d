// Adds Phosphor icons to content/ui/icons.json: `node tools/art/icon.mjs bell heart-fill`.
// A name that ends in "-fill" takes the filled weight, any other the bold one.
import { existsSync, readFileSync, writeFileSync } from 'node:fs';
import { fileOf } from './lib/content.mjs';
import { kitFile } from './lib/kits.mjs';

function pathOf(name) {
  const file = kitFile(`@phosphor-icons/core/assets/${name.endsWith('-fill') ? `fill/${name}` : `bold/${name}-bold`}.svg`);
  if (!existsSync(file)) throw new Error(`Phosphor has no icon "${name}".`);
  const shapes = [...readFileSync(file, 'utf8').matchAll(/<(?!svg|\/)[^>]*>/g)].map(([shape]) => shape.match(/^<path d="([^"]+)"/)?.[1]);
  if (shapes.length !== 1 || !shapes[0]) throw new Error(`The icon "${name}" is not a single path.`);
  return shapes[0];
}

const table = fileOf('ui/icons.json');
const icons = existsSync(table) ? JSON.parse(readFileSync(table, 'utf8')) : {};
for (const name of process.argv.slice(2)) icons[name] = pathOf(name);
writeFileSync(table, `${JSON.stringify(icons, Object.keys(icons).sort(), 2)}\n`);
