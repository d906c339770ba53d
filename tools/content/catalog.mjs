#!/usr/bin/env node
// Lists the files of a content folder in its catalog.json and writes that file's SHA-256 to catalog.hash.
//   node tools/content/catalog.mjs [--check] [FOLDER]
import { createHash } from 'node:crypto';
import { existsSync, readdirSync, readFileSync, renameSync, writeFileSync } from 'node:fs';
import { join } from 'node:path';
import { fileURLToPath } from 'node:url';

const unlisted = /^catalog\.(json|hash)$|\.(ink|md)$|(^|\/)\./;
const validKey = /^[\p{L}\p{Nd}._@+/-]+$/u;

// The first rule that matches gives a file its labels. The start screen downloads "bootstrap", "highPriority" and "default";
// a file without a label is fetched when it is first needed. The game's own copy of a "shipped" file stands in when the host fails.
const rules = [
  [/\.(ttf|otf)$/, ['bootstrap', 'shipped', 'tmp_fonts']],
  [/^ui\/props\/gem\.webp$/, ['bootstrap', 'shipped', 'tmp_sprites']],
  [/^(fonts|texts|ui)\/|^config\/(app|localization|notifications)\.json$/, ['bootstrap', 'shipped']],
  [/^config\//, ['highPriority']],
  [/^stories\/[^/]+\/(story\.json|avatar[^/]*\.webp)$/, ['highPriority']],
  [/^(stories|music)\/|\.webm$/, []],
  [/./, ['default']],
];

const sha256 = data => createHash('sha256').update(data).digest('hex');

function* keysIn(root, prefix = '') {
  for (const item of readdirSync(join(root, prefix), { withFileTypes: true })) {
    if (item.isDirectory()) yield* keysIn(root, `${prefix}${item.name}/`);
    else yield prefix + item.name;
  }
}

function isListed(key) {
  if (unlisted.test(key)) return false;
  if (!validKey.test(key)) console.error(`Left out "${key}": a key holds only letters, digits and . _ - @ + /`);
  return validKey.test(key);
}

function describe(root, key) {
  const data = readFileSync(join(root, key));
  return JSON.stringify({ Key: key, Labels: rules.find(([path]) => path.test(key))[1], Size: data.length, Hash: sha256(data) });
}

const args = process.argv.slice(2);
const root = args.find(arg => arg !== '--check') ?? fileURLToPath(new URL('../../content', import.meta.url));
const entries = [...keysIn(root)].filter(isListed).sort().map(key => describe(root, key));
const catalog = `[\n${entries.join(',\n')}\n]\n`;

for (const [name, text] of [['catalog.json', catalog], ['catalog.hash', `${sha256(catalog)}\n`]]) {
  const path = join(root, name);
  if (existsSync(path) && readFileSync(path, 'utf8') === text) continue;
  if (args.includes('--check')) {
    console.error(`${name} is out of date: run node tools/content/catalog.mjs`);
    process.exit(1);
  }
  writeFileSync(join(root, `.${name}`), text);
  renameSync(join(root, `.${name}`), path);
}
console.log(`The catalog lists ${entries.length} files.`);
