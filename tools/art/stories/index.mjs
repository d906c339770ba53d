// Everyone with a folder under content/stories, by the folder's name. README.md describes an entry.
export * from './cards.mjs';
export { default as caspar } from './caspar.mjs';
export { default as felix } from './felix.mjs';
export { default as ines } from './ines.mjs';
export { default as iris } from './iris.mjs';
export { default as jun } from './jun.mjs';
export { default as mira } from './mira.mjs';
export { default as noor } from './noor.mjs';
export { default as ravi } from './ravi.mjs';
export { default as runa } from './runa.mjs';
export { default as theo } from './theo.mjs';
export { default as vera } from './vera.mjs';
